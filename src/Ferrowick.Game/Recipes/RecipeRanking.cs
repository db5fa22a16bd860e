using System.Globalization;
using VarnokLib.SharedLogic.CustomDefs;

namespace Ferrowick.Game.Recipes;

/// <summary>Finds a recipe's ranking row at once. Of several rows with one id the first counts.</summary>
internal sealed class RecipeRanking
{
    private readonly Dictionary<string, RankedRecipeDef> _rows = [];

    public RecipeRanking(IEnumerable<RankedRecipeDef> rows)
    {
        foreach (var row in rows.Where(row => row.id is not null))
            _rows.TryAdd(row.id, row);
    }

    public RankedRecipeDef? Find(int recipeId) =>
        _rows.GetValueOrDefault(recipeId.ToString(CultureInfo.InvariantCulture));
}
