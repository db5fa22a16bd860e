/*
 * Tags each Wait; NextFrame must stay zero because Wait.NextFrame is default.
 */
namespace Tessel.Routines;

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    GameSeconds,
    RealSeconds,
    Condition,
    Routine,
    Steps,
}
