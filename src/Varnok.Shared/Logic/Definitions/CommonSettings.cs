using System.Globalization;
using System.Reflection;
using VarnokLib.SharedLogic.CustomDefs;

namespace VarnokLib.SharedLogic;

/// <summary>Typed settings; each field is filled from the row of the settings page that bears its name.</summary>
public class CommonSettings
{
    /// <summary>The energy that one run costs and one energy reward gives.</summary>
    public int energyPerQuiz;

    /// <summary>The value to which energy is refilled.</summary>
    public int maxEnergy;

    /// <summary>The time from a run started at full energy until energy is full again.</summary>
    public int energyRegenTimeInSeconds;

    /// <summary>Applies the rows in order, skipping those that name no field or whose value does not parse.</summary>
    public void OnAfterDeserialize(List<CommonSettingsDef> rows)
    {
        foreach (var row in rows)
        {
            var field = GetType().GetField(row.id ?? "", BindingFlags.Public | BindingFlags.Instance);
            if (field is not null && Parse(row.value, field.FieldType) is { } value)
                field.SetValue(this, value);
        }
    }

    private static object? Parse(string? text, Type type)
    {
        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(int))
            return int.TryParse(text, NumberStyles.Integer, culture, out var integer) ? integer : null;
        if (type == typeof(bool))
            return bool.TryParse(text, out var flag) ? flag : null;
        if (type == typeof(float))
        {
            // Only digits and a point: the parser would also take the names of infinity and of not-a-number.
            var withPoint = text?.Replace(',', '.');
            return withPoint?.All(c => char.IsAsciiDigit(c) || c == '.') == true
                && float.TryParse(withPoint, NumberStyles.AllowDecimalPoint, culture, out var number)
                    ? number
                    : null;
        }

        return type == typeof(string) ? text : null;
    }
}
