namespace ServerShared.GlobalConflict;

/// <summary>Takes the players' donations.</summary>
public interface IDonationStage
{
    void Donate(string userId, int amount, Action callback);
}
