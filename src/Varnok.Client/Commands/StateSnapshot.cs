/*
 * Pairs a logic's serialized state with its control hash; the record's equality compares Profile
 * by reference, not content.
 */
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogicClient;

/// <summary>The player's state between two commands.</summary>
internal readonly record struct StateSnapshot(byte[] Profile, int ControlHash)
{
    public static StateSnapshot Of(ISharedLogic logic) => new(logic.SerializedState, logic.GetStateControlHash());
}
