using System.Globalization;

namespace Shatterhouse.Game.Progress;

/// <summary>
/// Decimal texts of whole numbers for the counters and pop-ups, each made once and kept: a burst of
/// coins would otherwise make a new string on every arrival. The numbers a level's counter and its
/// pop-ups show are made up front, larger ones the first time they are shown.
/// </summary>
public static class NumberText
{
    private const int Cached = 10_000;
    private const int MadeUpFront = 1024;
    private static readonly string?[] texts = MakeUpFront();

    public static string Of(int value)
    {
        if ((uint)value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        return texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    private static string?[] MakeUpFront()
    {
        var made = new string?[Cached];
        for (var i = 0; i < MadeUpFront; i++) made[i] = i.ToString(CultureInfo.InvariantCulture);
        return made;
    }
}
