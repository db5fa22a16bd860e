using S;

namespace VarnokLib.SharedLogicBase;

/// <summary>Makes the profile of a new player; the modules add their states when a host is built over it.</summary>
public class DefaultStateFactory
{
    public virtual int StateVersion => 0;

    public virtual UserProfile MakeDefaultState(Guid userId) =>
        new() { UserId = userId.ToByteArray(), Version = StateVersion };
}
