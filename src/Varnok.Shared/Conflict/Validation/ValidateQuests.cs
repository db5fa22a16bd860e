/*
 * Groups the quests by level to check weights and the sequence of levels, then checks each quest
 * alone. An event with an empty quest array passes, but an absent array throws. The checks are
 * independent, so one quest can yield several errors.
 */
namespace ServerShared.GlobalConflict;

/// <summary>Checks each quest, and that the quest levels run from 0 without a gap and can all be drawn.</summary>
public sealed class ValidateQuests : ValidationRule
{
    protected override IEnumerable<FormattableString> FindErrors(GlobalConflictState state)
    {
        var quests = state.Quests.Required();
        foreach (var _ in quests.Where(quest => string.IsNullOrEmpty(quest.Id)))
        {
            yield return $"Quest has no name.";
        }

        var levels = quests.ToLookup(quest => quest.QuestLevel);
        foreach (var level in levels.Where(level => level.Sum(quest => quest.Weight) == 0))
        {
            yield return $"Total weight of all quests t lvl {level.Key} is 0.";
        }

        // Min and Max throw on an empty sequence of numbers, hence the guard.
        if (levels.Count > 0)
        {
            var lowest = levels.Min(level => level.Key);
            var highest = levels.Max(level => level.Key);
            if (lowest != 0)
            {
                yield return $"Quest level 0 must be minimum level";
            }

            // The highest level exists by definition, so the loop stops before it. Levels 0, 1 and
            // 3 report 2; levels 2 and 4 report 3 and the wrong minimum, but not 0 and 1.
            for (var level = lowest; level < highest; level++)
            {
                if (!levels.Contains(level))
                {
                    yield return $"Quest level {level} is missed in the sequence.";
                }
            }
        }

        foreach (var quest in quests)
        {
            if (string.IsNullOrEmpty(quest.ClientType))
            {
                yield return $"Quest {quest.Id}. Set quest Type.";
            }

            if (quest.ActiveTime <= TimeSpan.Zero)
            {
                yield return $"Quest {quest.Id} active time can't be zero";
            }

            if (quest.DeployCooldown <= TimeSpan.Zero)
            {
                yield return $"Quest {quest.Id} de[loy cooldown can't be zero";
            }
        }
    }
}
