using System.Globalization;

namespace Shatterhouse.Game.Progress;

/// <summary>How records read on the panels.</summary>
public static class RecordText
{
    /// <summary>A run's time as minutes and seconds ("1:07"); no time yet reads as a dash.</summary>
    public static string Time(float seconds)
    {
        if (seconds <= 0f) return "-";
        var whole = (int)MathF.Round(seconds);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
