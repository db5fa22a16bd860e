using Ferrowick.Game.Quiz.Crafting;
using Ferrowick.Game.Recipes;

namespace Ferrowick.Game.Quiz;

// A shapeless answer is right when its items can be paired off with the slots of a variant.
public sealed partial class GuessRecipeRound
{
    private bool AreItemsCorrect(List<InventorySlot> guess)
    {
        var items = guess.Select(cell => cell.CurrentItem).OfType<CraftItemData>().ToList();
        return CurrentRecipe.Recipes.Exists(variant => CanPairOff(items, variant.RecipeSlots));
    }

    // Taking the first slot that fits is not enough: given {A or B} and {A}, an A in the first would shut out the B.
    // So an item may take an occupied slot, provided that the occupant finds another.
    private static bool CanPairOff(List<CraftItemData> items, CraftSlotData[] slots)
    {
        var occupants = new CraftItemData?[slots.Length];
        return items.Count == slots.Length && items.TrueForAll(item => Seat(item, tried: new bool[slots.Length]));

        bool Seat(CraftItemData item, bool[] tried)
        {
            for (var i = 0; i < slots.Length; i++)
            {
                if (tried[i] || !slots[i].Items.Contains(item))
                    continue;

                tried[i] = true;
                if (occupants[i] is not { } occupant || Seat(occupant, tried))
                {
                    occupants[i] = item;
                    return true;
                }
            }

            return false;
        }
    }
}
