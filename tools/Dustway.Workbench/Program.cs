/*
 * Turns the command line into one run of a workbench tool and ends the process with the number
 * that the tool returns. The whole argument list is matched against the verbs, and what matches
 * none of them gets the usage text. A PlatformException that escapes a tool ends here as a plain
 * message.
 */
using Dustway.Workbench;
using static Dustway.Game.itemdatabase;

try
{
    // A pattern fits only at its exact length and letter case: "soak 50" drives 50 km with seed 7,
    // "soak 50 3" takes seed 3, and "soak" alone falls through to Usage.
    return args switch
    {
        ["gallery", var group, var folder] => Gallery.Run(group, folder),
        ["scene", var folder] => TestScene.Run(folder),
        ["controls", var folder] => ControlSheet.Run(folder),
        ["sounds", var folder] => SoundSheet.Run(folder),
        ["screens", var folder] => ScreenShots.Run(folder),
        ["screens", var folder, var size, var language] => ScreenShots.Run(folder, size, language),
        ["shots", var folder] => Shots.Run(folder, null),
        ["shots", var folder, var series] => Shots.Run(folder, series),
        ["soak", var km] => Soak.Run(int.Parse(km), seed: 7),
        ["soak", var km, var seed] => Soak.Run(int.Parse(km), int.Parse(seed)),
        ["journey", var folder, var seed] => Journey.Run(folder, int.Parse(seed), CarType.car01),
        ["journey", var folder, var seed, var car] => Journey.Run(folder, int.Parse(seed), Enum.Parse<CarType>(car)),
        ["endure", var trial] => Endurance.Run(trial, null, seed: 1),
        ["endure", var trial, var size] => Endurance.Run(trial, int.Parse(size), seed: 1),
        ["endure", var trial, var size, var seed] => Endurance.Run(trial, int.Parse(size), int.Parse(seed)),
        [Endurance.SavingVerb, var folder] => Endurance.SaveForEver(folder),
        [Peer.Verb] => Peer.Serve(),
        ["bench"] => Bench.Run(null),
        ["bench", var group] => Bench.Run(group),
        _ => Usage(),
    };
}
catch (PlatformException missing)
{
    Console.Error.WriteLine(missing.Message);
    // A soak that counted errors, rescues, or lost or doubled items also returns 1, so only the
    // message tells the two apart.
    return 1;
}

static int Usage()
{
    // The bench groups are read from Bench.Groups as the text is built; the other verbs are
    // written by hand and must be kept in step with the switch.
    Console.Error.WriteLine(
        $"""
        ./workbench.sh VERB
          gallery GROUP DIR    contact sheets of a content folder or class, or of one template from four sides
          controls DIR         every control of the theme, at 1280x720, 1920x1080 and 3440x1440
          sounds DIR           spectrograms and levels of the engine, knocks, wind, pouring and a tune
          scene DIR            a yard with everything the renderer draws, at dawn, noon and night
          screens DIR [1920x1080 Deutsch]    a picture of every screen
          shots DIR [SERIES]   the game's picture: screens, start, driving, hours, biomes, weather, effects, options
          journey DIR SEED [CAR]
                               plays a first journey and keeps pictures of it
          soak KM [SEED]       drives that far without a window, saving and loading on the way
          endure TRIAL [SIZE [SEED]]
                               kills (while saving), disks (full, read-only), files, settings, loads and packets (damaged), rounds (of games), monkey and monkey-headless (minutes)
          bench [GROUP]        measurements; the groups are {string.Join(", ", Bench.Groups.Keys)}
        """
    );
    // Differs from the 1 above, so a script can tell an unmatched command line from a
    // PlatformException.
    return 2;
}
