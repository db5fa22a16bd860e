namespace S;

/// <summary>The result of a call. The names appear in failure texts, so their spelling matters.</summary>
public enum ResponseCode
{
    UNDEFINED_RESPONSE = 1,
    OK = 2,
    HASH_CHECK_FAILED = 3,
    COMMAND_NOT_FOUND = 4,
    BAD_SIGNATURE = 5,
    SERVER_EXCEPTION = 6,
    EMPTY_REQUEST = 7,
    INCOMPLETE_REQUEST = 8,
    WRONG_CLIENT_VERSION = 9,
    INVALID_COMMAND_COUNTER = 10,
    WRONG_COMMAND_ORDER = 11,
    LOST_COMMANDS = 12,
    UNKNOWN_SHARED_LOGIC_EXCEPTION = 13,
    WRONG_REQUEST_SERIAL_NUMBER = 14,
    SERVER_MAINTENANCE = 15,
    USER_STATE_SIZE_OVERFLOW = 16,
    WRONG_SESSION = 18,
    BANNED = 19,
    WRONG_REQUEST_DATA = 20,
    EMPTY_SOCIAL_ID = 21,
    UNSUPPORTED_COMMANDS = 22,
}
