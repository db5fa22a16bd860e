using Tessel.Graphics;

namespace Ferrowick.Game.Recipes;

/// <summary>The shapes of the rows from which recipes are built.</summary>
public sealed class DataService
{
#pragma warning disable CS8981 // A row type has the name of its table, which is in small letters.

    /// <summary>One variant of a recipe.</summary>
    public sealed class crafting
    {
        public string? type;
        public string? group_id;
        public string result_item = "";
        public int id;
        public int result_count;
        public int cooking_time;
        public int variant;
        public float experience;

        /// <summary>1 when the arrangement in the grid matters.</summary>
        public int use_pattern;

        public Sprite? Icon;
    }

    /// <summary>An item that may fill one slot of one variant.</summary>
    public sealed class patterns
    {
        public string item_id = "";
        public int recipe_id;
        public int slot_id;
        public int variant;
        public Sprite? Icon;
    }
#pragma warning restore CS8981
}
