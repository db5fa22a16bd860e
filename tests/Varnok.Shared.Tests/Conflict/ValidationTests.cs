/*
 * Checks the event validator by breaking a sound event in chosen ways and comparing the messages
 * it reports. SoundEvent builds a valid state and applies a spoiling action to it; AssertErrors
 * validates the result and compares every message, in order. The expected texts match the
 * validator's character for character, so a reworded message or a reordered rule has to be
 * followed here. A rule that throws is expected as a message of its own, and the rules after it
 * still run.
 */
using System.Text.RegularExpressions;
using ServerShared.GlobalConflict;
using Varnok.Shared.Tests.Records;

namespace Varnok.Shared.Tests.Conflict;

public class ValidationTests
{
    private const string RemoveDonations = "Remove donations from conflict or switch on donation stage";
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    [Fact]
    public void ASoundEventIsValidUnlessTheCallerAlreadyFoundAnError()
    {
        var validator = new GlobalConflictValidatorDummy();
        var messages = new ValidatorMessageCollection { { MessageLevel.Warning, "odd" } };
        // A warning does not make the event invalid, but an error already in the collection does,
        // even though the rules find nothing new. The counts below confirm that neither call added
        // a message.
        Assert.True(validator.IsValid(SoundEvent(), messages));

        messages.Add(MessageLevel.Error, "wrong");
        Assert.False(validator.IsValid(SoundEvent(), messages));
        Assert.Equal((2, 1, 1), (messages.Count, messages.Errors, messages.Warnings));
    }

    /// <summary>
    /// Rules that throw on the missing data appear as "failed" between ordinary messages, which
    /// shows that one failure does not stop the next rule.
    /// </summary>
    [Fact]
    public void EveryRuleRunsOverABlankEventThoughSomeFail() => AssertErrors(
        new GlobalConflictState(),
        "Conflict ID not set",
        "MaxPointsOfInterestAtNode must be greater than 0",
        "MaxSameTypePointsOfInterestAtNode must be greater than 0",
        "ValidateBasics failed",
        "ValidateBaseNodeForTeam failed",
        "Conflict must have at least one team",
        "ValidateDonationBonusLevels failed",
        "ValidateStages failed");

    /// <summary>
    /// Zero and a negative number are both refused. SoundEvent leaves these two unset and is still
    /// valid, so their defaults must stay positive.
    /// </summary>
    [Fact]
    public void EveryLimitMustBePositive() => AssertErrors(
        SoundEvent(state => (state.PrizePlaces, state.PrizesCount) = (0, -1)),
        "PrizePlaces must be greater than 0",
        "PrizesCount must be greater than 0");

    [Fact]
    public void AnEventWithoutDonationsNeedsNoDonationLevels()
    {
        // The levels and bonuses have to go together with the stage, since either one left behind
        // is reported as an error.
        var state = SoundEvent(state => (state.Stages, state.DonationBonusLevels, state.DonationBonuses) =
            ([Stage(StageType.Battle), Stage(StageType.Final)], [], []));

        Assert.True(new GlobalConflictValidatorDummy().IsValid(state, []));
    }

    /// <summary>
    /// The position must read -1.5 with a point even in cultures that write a decimal comma. Node 1
    /// is a base without a team, so it is reported itself and red is also left without a base node.
    /// It needs no WinPoints, unlike node 2, which is no base.
    /// </summary>
    [Fact]
    public void FaultsOfTheMapAreNamedInAnyCulture() => Cultures.InEach(() => AssertErrors(
        SoundEvent(state => state.Map = new()
        {
            Nodes =
            [
                new() { Id = 1, NodeStatus = NodeStatus.Base },
                new() { Id = 2, BaseForTeam = "pink", PositionY = -1.5f },
            ],
        }),
        "Map ID not set",
        "2 position (0,-1.5) is out of the map.",
        "2 WinPoints = 0",
        "Set BaseForTeam for Node#1.",
        "red dont have base node (Node Status).",
        "Node#2.BaseForTeam has invalid value 'pink'."));

    [Fact]
    public void DonationsMustMatchEachOtherAndTheSchedule()
    {
        // Changing the first stage's type removes the only donation stage while its levels and
        // bonuses remain.
        AssertErrors(
            SoundEvent(state => state.Stages![0].Id = StageType.Cooldown),
            $"Conflict dont has 'donation' stage but defines donation levels. {RemoveDonations}",
            $"Conflict dont has 'donation' stage but defines donation bonuses. {RemoveDonations}");
        AssertErrors(
            SoundEvent(state => (state.DonationBonusLevels, state.DonationBonuses) = ([], [])),
            "No donation bonus levels defined. Switch off donation stage or define levels.",
            "No donation bonuses defined. Switch off donation stage or define dontion bonuses.");
        AssertErrors(
            SoundEvent(state =>
            {
                // Team and personal entries are matched separately. Team level 1 occurs twice
                // without a bonus and is reported twice, whereas the two personal bonuses for
                // level 1 give a single message. The blank level and the team bonus stay at level
                // 0, so each is reported both as unmatched and as having a zero level.
                state.DonationBonusLevels = [new() { Team = true, Level = 1 }, new() { Team = true, Level = 1 }, new()];
                state.DonationBonuses = [new() { Level = 1 }, new() { Level = 1 }, new() { Team = true }];
            }),
            "Team donation level 1 dont has bonuses.",
            "Team donation level 1 dont has bonuses.",
            "Team donation bonus for level 0 defined by has no level definition.",
            "Personal donation level 0 dont has bonuses.",
            "Personal donation bonus for level 1 defined by has no level definition.",
            "Donation level can't have zero level. Start assign levels from 1.",
            "Donation bonus can't have zero level. Start assign levels from 1.");
    }

    [Fact]
    public void StagesAndPointsMustTakeTime()
    {
        // The donation lists are emptied too, or their own errors would join the one about the
        // stages.
        AssertErrors(
            SoundEvent(state => (state.Stages, state.DonationBonusLevels, state.DonationBonuses) = ([], [], [])),
            "Conflict must contain 'battle' and 'final' stages.");
        AssertErrors(
            SoundEvent(state =>
            {
                Array.ForEach(state.Stages!, stage => stage.Period = TimeSpan.Zero);
                // The mill point leaves BonusTime and DeployCooldown unset and draws the deploy
                // time message twice. The other point has no id, hence the message that begins
                // with a space, but it does cover general level 1, so with two generals only level
                // 2 is missing.
                state.PointsOfInterest = [new() { Id = "mill", Bonuses = [new()] }, Point(null, [])];
                state.GeneralsCount = 2;
            }),
            "Donation stage period is invalid.",
            "Battle stage period is invalid.",
            "Final stage period is invalid.",
            " has no bonuses defined",
            "mill deploy time can't be 0",
            "mill deploy time can't be 0",
            "PointOfInterest for general lvl 2 not defined. "
            + "Remove generals or add PointOfInterest for each general level");
    }

    [Fact]
    public void QuestsMustBeCompleteAndTheirLevelsUnbroken() => AssertErrors(
        SoundEvent(state => state.Quests = [new() { Id = "dig", QuestLevel = 3 }, Quest("", level: 1, weight: 1)]),
        "Quest has no name.",
        "Total weight of all quests t lvl 3 is 0.",
        "Quest level 0 must be minimum level",
        "Quest level 2 is missed in the sequence.",
        "Quest dig. Set quest Type.",
        "Quest dig active time can't be zero",
        "Quest dig de[loy cooldown can't be zero");

    /// <summary>
    /// Each change makes one rule throw: the repeated team, the absent final stage, the negative
    /// number of generals, and the quest weights. Those share level 0 and add up to 2,147,483,648,
    /// one more than an int can hold.
    /// </summary>
    [Fact]
    public void WhatARuleCannotJudgeIsReportedAsItsFailure() => AssertErrors(
        SoundEvent(state =>
        {
            state.Teams = ["red", "red"];
            state.Stages = [new() { Id = StageType.Donation }, new() { Id = StageType.Battle }];
            state.GeneralsCount = -1;
            state.Quests = [Quest("dig", 0, int.MaxValue), Quest("mine", 0, 1)];
        }),
        "ValidateBaseNodeForTeam failed",
        "ValidateStages failed",
        "ValidatePointOfInterest failed",
        "ValidateQuests failed");

    private static void AssertErrors(GlobalConflictState state, params string[] expected)
    {
        var messages = new ValidatorMessageCollection();
        Assert.False(new GlobalConflictValidatorDummy().IsValid(state, messages));
        // Exception text can span lines and vary, so it is cut away: "ValidateStages validator
        // failed with error ..." becomes "ValidateStages failed". The (?s) option lets the dot
        // match line breaks, and other messages pass unchanged.
        Assert.Equal(
            expected,
            messages.Select(each => Regex.Replace(each.Message, @"(?s)validator failed with error .+\n\z", "failed")));
    }

    /// <summary>
    /// The state and its parts are built anew on each call, so a spoiling action may change them in
    /// place without affecting another test. Keep it free of errors and warnings when adding a
    /// rule, because AssertErrors would list them in every case.
    /// </summary>
    private static GlobalConflictState SoundEvent(Action<GlobalConflictState>? spoil = null)
    {
        var state = new GlobalConflictState
        {
            Id = "spring",
            Teams = ["red"],
            MaxPointsOfInterestAtNode = 1,
            MaxSameTypePointsOfInterestAtNode = 1,
            Map = new()
            {
                TextureId = "valley",
                Nodes = [new() { NodeStatus = NodeStatus.Base, BaseForTeam = "red", PositionX = 1, PositionY = -1 }],
            },
            Stages = [Stage(StageType.Donation), Stage(StageType.Battle), Stage(StageType.Final)],
            DonationBonusLevels = [new() { Level = 1 }],
            DonationBonuses = [new() { Level = 1 }],
            GeneralsCount = 1,
            PointsOfInterest = [Point("mill", [new()])],
            Quests = [Quest("dig", level: 0, weight: 1)],
        };
        // The action runs last, on the complete event, so it can replace a part or alter one that
        // already exists.
        spoil?.Invoke(state);
        return state;
    }

    private static StageDef Stage(StageType type) => new() { Id = type, Period = Hour };

    /// <summary>
    /// General level 1 matches the single general of SoundEvent; another level here would leave
    /// that general without a point.
    /// </summary>
    private static PointOfInterest Point(string? id, PointOfInterestBonus[] bonuses) =>
        new() { Id = id, Bonuses = bonuses, GeneralLevel = 1, BonusTime = Hour, DeployCooldown = Hour };

    private static NodeQuest Quest(string id, int level, int weight) => new()
    {
        Id = id,
        QuestLevel = level,
        Weight = weight,
        ClientType = "battle",
        ActiveTime = Hour,
        DeployCooldown = Hour,
    };
}
