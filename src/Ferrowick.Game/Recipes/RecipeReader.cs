/*
 * Turns one outline entry into a CraftRecipeContainer. Read checks the heading, looks up the
 * recipe's rank and lets the first body line choose the form: 'mix' makes each line one shapeless
 * variant through ReadMix, while anything else goes to ReadGrids, which reads the key and then the
 * variants that stand side by side. Both yield one slot array per variant, and both get their
 * items from ReadAlternatives and ReadItem. The first fault ends the reading with an exception, so
 * a caller gets a whole recipe or none.
 */
using System.Globalization;
using Ferrowick.Game.Outlines;
using Tessel.Graphics;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Recipes;

/// <summary>Reads one entry of a recipe file. The README beside those files describes the form.</summary>
internal sealed class RecipeReader(OutlineEntry entry, IReadOnlyDictionary<string, Sprite> icons)
{
    private const string EmptyCell = ".";
    private const string MixKeyword = "mix";

    public CraftRecipeContainer Read(RecipeRanking ranking)
    {
        if (entry.Heading.Words is not ["recipe", var number, var result, .. var rest] || rest.Length > 1)
            throw Error("expected 'recipe', a number, an item and perhaps a count such as x4");
        if (entry.Body.Count == 0)
            throw Error($"it has neither a grid nor a '{MixKeyword}' line");

        var recipe = new CraftRecipeContainer(ReadNumber(number));
        var rank = ranking.Find(recipe.Id) ?? throw Error("it has no row in RankedRecepies.json");
        // 'x4' leaves the digits '4'. A count without the x leaves no digits, which ReadNumber
        // refuses, and a missing count means 1.
        var count = rest is [var times] ? ReadNumber(times is ['x', .. var digits] ? digits : "") : 1;
        var icon = ReadItem(result, entry.Heading).Icon;
        var isShaped = entry.Body[0].Name != MixKeyword;
        foreach (var slots in isShaped ? ReadGrids() : entry.Body.ConvertAll(ReadMix))
        {
            // The list's length before the addition numbers the variants 0, 1, 2 and so on, the
            // same as their positions in the list.
            var row = new DataService.crafting
            {
                id = recipe.Id,
                type = rank.type,
                group_id = rank.group_id_new.ToString(),
                result_item = result,
                result_count = count,
                variant = recipe.Recipes.Count,
                use_pattern = isShaped ? 1 : 0,
                Icon = icon,
            };
            recipe.Recipes.Add(new CraftRecipeData(row, slots));
        }

        return recipe;
    }

    /// <summary>
    /// Returned, not thrown, so that callers can put it behind 'throw' inside an expression;
    /// RecipeFiles uses it too. Without a line, the error points at the heading.
    /// </summary>
    public ContentException Error(string problem, OutlineLine? line = null) =>
        (line ?? entry.Heading).Error($"{entry.Heading.Text}: {problem}");

    /// <summary>
    /// NumberStyles.None admits digits only, so signs and spaces fail, as do numbers too large for
    /// an int.
    /// </summary>
    private int ReadNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number
            : throw Error("its number and its count must be whole numbers above 0, the count after an x");

    private CraftSlotData[] ReadMix(OutlineLine line)
    {
        if (line.Name != MixKeyword)
            throw Error($"every line of a shapeless recipe starts with '{MixKeyword}'", line);

        // 'mix a + b/c' becomes two cells: index 0 takes a, index 1 takes b or c.
        var cells = line.Text[MixKeyword.Length..].Split('+');
        return cells.Length <= CraftingGrid.Cells
            ? [.. cells.Select((cell, index) => new CraftSlotData(index, ReadAlternatives(cell, line)))]
            : throw Error($"the grid has only {CraftingGrid.Cells} cells", line);
    }

    private List<CraftSlotData[]> ReadGrids()
    {
        if (entry.Body.Count <= CraftingGrid.Side)
            throw Error($"a shape needs {CraftingGrid.Side} rows and a key below them");

        var key = ReadKey();
        // The first row fixes how many variants there are: 'a . . | . a .' makes two. Each gets a
        // list of its own, which the rows below go on filling.
        var variants = Array.ConvertAll(entry.Body[0].Text.Split('|'), _ => new List<CraftSlotData>());
        for (var row = 0; row < CraftingGrid.Side; row++)
        {
            var line = entry.Body[row];
            var grids = line.Text.Split('|');
            if (grids.Length != variants.Length)
                throw Error("its rows hold different numbers of grids", line);
            for (var variant = 0; variant < grids.Length; variant++)
                ReadRow(grids[variant], row, key, variants[variant]);
        }

        // A grid without items fails here too, since neither test finds a slot.
        if (!Array.TrueForAll(variants, TouchesTopAndLeft))
            throw Error("a shape must touch the top row and the left column");
        return [.. variants.Select(slots => slots.ToArray())];
    }

    private void ReadRow(string text, int row, Dictionary<string, CraftItemData[]> key, List<CraftSlotData> slots)
    {
        var line = entry.Body[row];
        var cells = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (cells.Length != CraftingGrid.Side)
            throw Error($"a row has {CraftingGrid.Side} cells", line);

        for (var column = 0; column < cells.Length; column++)
        {
            // Row 1, column 2 gives index 1 * 3 + 2 = 5. ReadKey refuses '.' as a symbol, so an
            // empty cell is never found in the key and adds no slot.
            if (key.TryGetValue(cells[column], out var items))
                slots.Add(new CraftSlotData(row * CraftingGrid.Side + column, items));
            else if (cells[column] != EmptyCell)
                throw Error($"'{cells[column]}' is not explained below the grid", line);
        }
    }

    private Dictionary<string, CraftItemData[]> ReadKey()
    {
        Dictionary<string, CraftItemData[]> key = [];
        foreach (var line in entry.Body.Skip(CraftingGrid.Side))
        {
            // The '=' must be a word of its own, right after the symbol.
            if (line.Words is not [not EmptyCell, "=", ..])
                throw Error("expected a letter, '=' and its items", line);
            if (!key.TryAdd(line.Name, ReadAlternatives(line.Text.Split('=', 2)[1], line)))
                throw Error($"'{line.Name}' is explained twice", line);
        }

        return key;
    }

    private CraftItemData[] ReadAlternatives(string text, OutlineLine line) =>
        Array.ConvertAll(text.Split('/', StringSplitOptions.TrimEntries), id => ReadItem(id, line));

    // An item without an icon is far more likely a slip of the pen than a recipe meant to be left out.
    private CraftItemData ReadItem(string id, OutlineLine line) =>
        new(id, icons.GetValueOrDefault(id) ?? throw Error($"there is no icon for the item '{id}'", line));

    private static bool TouchesTopAndLeft(List<CraftSlotData> slots) =>
        slots.Exists(slot => slot.Index < CraftingGrid.Side)
        && slots.Exists(slot => slot.Index % CraftingGrid.Side == 0);
}
