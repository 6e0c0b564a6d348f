using System.Globalization;

namespace Nightshift.Night;

/// <summary>The clock on the display: the night is six hours long, from midnight (12 AM) to 6 AM.</summary>
public static class Night_Clock
{
    public const int HOURS_IN_NIGHT = 6;

    /// <summary>Whole hours gone after <paramref name="time"/> seconds of a night of <paramref name="max_time"/> seconds.</summary>
    public static int hour_of_night(float time, float max_time) =>
        (int)MathF.Floor(time / (max_time / HOURS_IN_NIGHT));

    /// <summary>
    /// "12 AM" in the first hour, since the shift starts at midnight, then "1 AM" to "5 AM";
    /// "6 AM" can show in the step in which the night ends.
    /// </summary>
    public static string clock_text(float time, float max_time)
    {
        int hour = hour_of_night(time, max_time);
        return hour == 0 ? "12 AM" : hour.ToString(CultureInfo.InvariantCulture) + " AM";
    }
}
