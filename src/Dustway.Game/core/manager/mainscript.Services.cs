namespace Dustway.Game;

// Small things that many components ask for: the calendar, mod events, cooling, and what is kept between runs.
public sealed partial class mainscript
{
    /// <summary>A yearly window, both ends included. It may span the turn of the year.</summary>
    public sealed record holidayDate(int startMonth, int startDay, int endMonth, int endDay);

    public delegate void ModEvent(object sender, string eventType);

    /// <summary>By <see cref="holiday"/>, less one.</summary>
    public static readonly holidayDate[] holidayDates = [new(10, 15, 11, 15), new(12, 15, 1, 15)];

    /// <summary>Outside code may listen here. The game itself does not.</summary>
    public static readonly List<ModEvent> ModEvents = [];

    public static bool CheckHoliday(holiday kind)
    {
        if (holidayDates.ElementAtOrDefault((int)kind - 1) is not { } window)
        {
            Log.Note("CLOG Date Based Item Spawn not working");
            return false;
        }
        var now = Platform.Now;
        var (today, start, end) = (
            Ordinal(now.Month, now.Day),
            Ordinal(window.startMonth, window.startDay),
            Ordinal(window.endMonth, window.endDay)
        );
        return start <= end ? today >= start && today <= end : today >= start || today <= end;

        static int Ordinal(int month, int day) => month * 100 + day;
    }

    public static void CallModEvent(object sender, string eventType)
    {
        for (int index = 0; index < ModEvents.Count; index++)
            ModEvents[index](sender, eventType);
    }

    public static string SRound(float value, string pattern) => string.Format(pattern, value);

    /// <summary>The angle in degrees whose sine is a / c, within a limit either way.</summary>
    public static float TurnAngle(float a, float c, float minmaxangle) =>
        Maths.Clamp(Maths.Degrees(MathF.Asin(Maths.Clamp(a / c, -1, 1))), -minmaxangle, minmaxangle);

    public static void DistanceWrite(float kilometres)
    {
        savedatascript.d.properties.driven += kilometres;
        Preferences.Set("DistanceDriven", DistanceRead() + kilometres);
    }

    /// <summary>Kilometres driven in all games.</summary>
    public static float DistanceRead() => Preferences.GetFloat("DistanceDriven");

    public static void DistanceReset() => Preferences.Set("DistanceDriven", 0f);

    public static void SetLastSavePath(string path, string version)
    {
        Preferences.Set("LastSavePath", path);
        SetLastSaveVersion(version);
    }

    public static void SetLastSaveVersion(string version) => Preferences.Set("LastSaveVersion", version);

    public static void SetLastSaveName(string name) => Preferences.Set("LastSaveName", name);

    public static string GetLastSavePath() => Preferences.GetText("LastSavePath");

    public static string GetLastSaveVersion() => Preferences.GetText("LastSaveVersion");

    public static string GetLastSaveName() => Preferences.GetText("LastSaveName");

    /// <summary>The degrees by which a body moves towards the outside temperature in this frame.</summary>
    /// <param name="heatTransfer">Degrees a minute at a standstill, for a small gap; a wide gap and the wind add to it.</param>
    public float calcTempChange(float currentTemp, float speed, float heatTransfer)
    {
        float gap = Maths.Clamp(Math.Abs(napszak.temp - currentTemp) / tempDifferenceModifier, 1, 1000);
        float seconds = napszak.temp > currentTemp ? Time.Delta : -Time.Delta;
        float wind = 1 + tempChangeMoveModifier * Maths.InverseLerp(0, maxCarVelocity, speed);
        return sleepModifier * gap * heatTransfer / 60 * seconds * wind;
    }

    public void CheckStimulNull() => allStimuls.RemoveAll(static stimulus => stimulus == null);

    public void ItemIDGive()
    {
        foreach (var (index, entry) in ItemIds.Index())
            entry.id = index;
    }
}
