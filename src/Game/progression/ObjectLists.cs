namespace Hotlane.Game.Progression;

/// <summary>Switching whole lists of scene objects, as the shop, the garage and the showroom do.</summary>
internal static class ObjectLists
{
    /// <summary>Every object of the list off; a missing list or entry is skipped.</summary>
    public static void HideAll(GameObject?[]? list)
    {
        if (list is null)
        {
            return;
        }

        for (var i = 0; i < list.Length; i++)
        {
            list[i]?.SetActive(false);
        }
    }

    /// <summary>Every object off, then the one at <paramref name="index"/> on; false (and nothing changed) when the index is outside the list.</summary>
    public static bool ShowOnly(GameObject?[]? list, int index)
    {
        if (list is null || index < 0 || index >= list.Length)
        {
            return false;
        }

        HideAll(list);
        list[index]?.SetActive(true);
        return true;
    }
}
