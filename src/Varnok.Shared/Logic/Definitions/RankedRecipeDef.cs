namespace VarnokLib.SharedLogic.CustomDefs;

/// <summary>A recipe's place in the quiz: its difficulty tier and its family of variants.</summary>
public sealed class RankedRecipeDef
{
    /// <summary>The recipe's numeric id, written in decimal.</summary>
    public string id = null!;

    public string? type;
    public RecipeGroup group_id_new;
    public string? result_item;
    public int result_count;
    public float expirience;
    public int cooking_time;
    public int variant;
    public bool use_pattern;

    /// <summary>The difficulty tier.</summary>
    public int progression_group;

    public int components;
    public int slots_used;
}
