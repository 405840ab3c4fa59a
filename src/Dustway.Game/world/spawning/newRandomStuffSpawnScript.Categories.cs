/*
 * Turns a category or item name into an item number of the catalogue. SelectItem parses an item
 * name directly and hands a category to selectId, which picks one member by weight or by the
 * current car. It calls itself on nested categories until one holds items.
 */
namespace Dustway.Game;

// Picking an item out of the catalogue's nested categories.
public sealed partial class newRandomStuffSpawnScript
{
    const int OwnCarPercent = 25;
    const int MostDraws = 10;

    /// <summary>The number of the named item, or of a random item of the named category.</summary>
    /// <exception cref="ArgumentException">The catalogue has no such name.</exception>
    public static int SelectItem(string _categoryName, bool _isOneItem) =>
        _isOneItem
            ? (int)Enum.Parse<itemdatabase.i>(_categoryName)
            : selectId((int)Enum.Parse<itemdatabase.k>(_categoryName));

    /// <exception cref="InvalidOperationException">The category is empty.</exception>
    public static int selectId(int categoryId)
    {
        var category = itemdatabase.d.categories[categoryId];
        bool holdsItems = category.items is { Count: > 0 };
        var members = holdsItems ? category.items : category.categories;
        if (members is not { Count: > 0 })
            throw new InvalidOperationException($"The category {(itemdatabase.k)categoryId} is empty.");

        int position = category.dependOnCar
            ? PickForCar(members.Count)
            : PickByWeight(members.Count, holdsItems ? category.itemchances : category.categorychances);
        return holdsItems ? members[position] : selectId(members[position]);
    }

    static int PickByWeight(int count, List<int>? weights)
    {
        if (weights is not { Count: > 0 })
            return Dice.Range(0, count);
        int left = Dice.Range(1, weights.Take(count).Sum() + 1);
        // Weights are taken off the draw until it is used up: with weights 2, 0, 3 and a draw of
        // 3, left goes 1, 1, -2 and index 2 wins. A weight of 0 never wins, as left is still above
        // 0 there.
        return weights.FindIndex(weight => (left -= weight) <= 0);
    }

    static int PickForCar(int count)
    {
        int own = itemdatabase.d.carTypeToCarID[(int)mainscript.M.currentCar];
        if (Dice.Range(0, 100) < OwnCarPercent && own < count)
            return own;
        int position = own;
        // The limit ends the loop when own is the category's sole member, which is then returned
        // after all.
        for (int draw = 0; draw < MostDraws && position == own; draw++)
            position = Dice.Range(0, count);
        return position;
    }
}
