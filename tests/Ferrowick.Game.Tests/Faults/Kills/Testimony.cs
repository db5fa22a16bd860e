using System.Globalization;
using VarnokLib.SharedLogicBase;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>What a <see cref="KilledGame"/> has printed: its states, and which were promised to last.</summary>
internal sealed class Testimony(SyncMode mode, Tally tally)
{
    public const string Starting = "starting";

    /// <summary>Followed by the serial number and control hash of the state that the game has come back with.</summary>
    public const string Resumed = "resumed";

    /// <summary>Followed by the same after a command, before that can be saved or sent.</summary>
    public const string Ran = "ran";

    /// <summary>Followed by the same when the game reports that state saved.</summary>
    public const string Saved = "saved";

    /// <summary>Followed by the last serial number of a batch that was answered OK.</summary>
    public const string Accepted = "accepted";

    /// <summary>Followed by a score whose registration was answered OK.</summary>
    public const string Scored = "scored";

    private readonly Dictionary<int, int> _hashBySerial = [];
    private int _savedSerial;
    private int _acceptedSerial;
    private int _acceptedScore;

    /// <summary>Takes in a line, and fails if the game has come back with less than it was promised.</summary>
    public void Hear(string line)
    {
        var words = line.Split(' ');
        var numbers = Array.ConvertAll(words[1..], word => int.Parse(word, CultureInfo.InvariantCulture));
        switch (words[0])
        {
            case Resumed:
                AssertHolds("The game", numbers[0], numbers[1], Math.Max(_savedSerial, _acceptedSerial));
                tally.Add("restarts of the game checked");
                break;
            case Ran:
                _hashBySerial[numbers[0]] = numbers[1];
                tally.Add("commands");
                break;
            case Saved when mode != SyncMode.Online:
                _savedSerial = numbers[0];
                tally.Add("saves reported");
                break;
            case Accepted:
                _acceptedSerial = Math.Max(_acceptedSerial, numbers[0]);
                tally.Add("batches answered OK");
                break;
            case Scored:
                _acceptedScore = Math.Max(_acceptedScore, numbers[0]);
                tally.Add("scores answered OK");
                break;
        }
    }

    /// <summary>Fails unless the server's database has all that was answered OK.</summary>
    public void AssertKeptIn(string serverDatabase)
    {
        if (_acceptedSerial == 0)
            return;

        ISharedLogic? player = SavedFiles.PlayerIn(serverDatabase);
        Assert.True(player is not null, "The server has lost the player.");
        AssertHolds("The server", player.CommandSerialNumber, player.GetStateControlHash(), _acceptedSerial);
        Assert.True(SavedFiles.BestScoreIn(serverDatabase) >= _acceptedScore, $"The score {_acceptedScore} is lost.");
        tally.Add("server databases checked");
    }

    private void AssertHolds(string who, int serial, int hash, int promisedSerial)
    {
        Assert.True(serial >= promisedSerial, $"{who} is at command #{serial}, but #{promisedSerial} was promised.");
        Assert.True(
            serial == 0 || (_hashBySerial.TryGetValue(serial, out var expected) && hash == expected),
            $"{who} has a state at #{serial} that the game never had.");
    }
}
