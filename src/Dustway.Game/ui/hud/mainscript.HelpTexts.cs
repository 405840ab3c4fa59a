/*
 * Builds one list of lines for each pairing of car, motorcycle or bicycle with manual gears,
 * automatic clutch or automatic shift, using the current language and key bindings.
 * RefreshHelpTexts rebuilds the lists, selects one per kind from the settings and hands them to
 * the registered helptextscript entries. An entry registers itself and asks for this refresh when
 * it starts, so later changes to keys, language or gearbox settings need another call.
 */
using static Dustway.Game.inputscript;

namespace Dustway.Game;

// The key help that shows when the player looks at a vehicle, by its kind and by how much the gearbox does itself.
public sealed partial class mainscript
{
    public void RefreshHelpTexts()
    {
        if (settingsscript.s == null)
            return;
        // The lists are replaced, not edited, so they must be rebuilt before any is selected, or
        // the entries would get the old ones.
        RefreshHelpTextLanguage();
        // Automatic shift counts only together with the automatic clutch: with BAutoClutch off and
        // BAutoShift on, the manual lists are chosen.
        var settings = settingsscript.s.S;
        (selectedCarHelp, selectedMotorHelp, selectedBikeHelp) =
            !settings.BAutoClutch ? (carHelp, motorHelp, bikeHelp)
            : settings.BAutoShift ? (carHelpAutoShift, motorHelpAutoShift, bikeHelpAutoShift)
            : (carHelpAutoClutch, motorHelpAutoClutch, bikeHelpAutoClutch);
        // Motorcycle is tested before bicycle, and an entry with neither flag counts as a car.
        foreach (var entry in helpTexts)
            entry.Text =
                entry.isMotorcycle ? (entry.ForceAuto ? motorHelpAutoShift : selectedMotorHelp)
                : entry.isBike ? (entry.ForceAuto ? bikeHelpAutoShift : selectedBikeHelp)
                : (entry.ForceAuto ? carHelpAutoShift : selectedCarHelp);
    }

    public void RefreshHelpTextLanguage()
    {
        static string Line(ls.w word, string keys) => $"{ls.l.g(word)}: [{keys}] ";
        // The outer brackets are missing on purpose, since Line adds them: keys A and B become
        // "A]+[B" here and "word: [A]+[B] " there.
        static string Together(IN held, string other) => $"{NameOf(held)}]+[{other}";

        string ignition = Line(ls.w.ignition, NameOf(IN.ignition));
        string handbrake = Line(ls.w.swhandbrake, NameOf(IN.handbrake));
        string stand = Line(ls.w.stand, NameOf(IN.handbrake));
        string accelerate = Line(ls.w.accelerate, NameOf(IN.gas));
        string brake = Line(ls.w.swbrake, NameOf(IN.brake));
        string brakeOrReverse = $"{ls.l.g(ls.w.swbrake)}/{Line(ls.w.reverse, NameOf(IN.brake))}";
        string steer = Line(ls.w.swsteer, $"{NameOf(IN.steerleft)}]/[{NameOf(IN.steerright)}");
        string reverse = Line(ls.w.reverse, Together(IN.clutch, NameOf(IN.gearr)));
        string neutral = Line(ls.w.neutral, Together(IN.clutch, NameOf(IN.gearn)));
        string gears = Line(ls.w.shiftgear, Together(IN.clutch, Szamok()));
        string[] shifts = [Line(ls.w.upshift, NameOf(IN.shiftup)), Line(ls.w.downshift, NameOf(IN.shiftdown))];
        string[] cabin =
        [
            Line(ls.w.lean, Together(IN.looklean, Mouse())),
            Line(ls.w.leanupdown, Together(IN.looklean, NameOf(IN.scrollup))),
            Line(ls.w.lights, NameOf(IN.lights)),
        ];

        carHelp = [ignition, handbrake, reverse, neutral, gears, .. cabin];
        carHelpAutoClutch = [ignition, handbrake, .. shifts, .. cabin];
        carHelpAutoShift = [handbrake, accelerate, brakeOrReverse, steer, ignition, .. cabin];
        // The bicycle and motorcycle lists below are spread from this one, so it has to be filled
        // first.
        bikeHelpAutoShift = [stand, accelerate, brake, steer];
        bikeHelpAutoClutch = [.. bikeHelpAutoShift, .. shifts];
        bikeHelp = [.. bikeHelpAutoShift, gears];
        motorHelpAutoShift = [ignition, .. bikeHelpAutoShift];
        motorHelpAutoClutch = [.. motorHelpAutoShift, .. shifts];
        motorHelp = [.. motorHelpAutoShift, neutral, gears];
    }

    /// <summary>The keys of the first four gears ("numbers").</summary>
    public string Szamok() => $"{NameOf(IN.gear1)}-{NameOf(IN.gear4)}";

    /// <summary>What the player looks around with.</summary>
    public string Mouse() =>
        settingsscript.s.S.inputs[(int)IN.lookright].keys[0] is { axis: true, inputAxis: inputscript.MouseX }
            ? ls.l.g(ls.w.mouse)
            : NameOf(IN.lookright);
}
