using System.Diagnostics;
using System.Runtime.Versioning;
using Dustway.Game;

namespace Dustway.Workbench;

// Saving over a save where the disk is full or the folder cannot be written to.
public static partial class Endurance
{
    /// <summary>
    /// Saves over a save with the disk full under either of its files and with the save folder read-only: each time
    /// the old save must stay as it was, the screen must not say that it saved, and the game must save again once the
    /// way is clear. Returns how many hindrances were tried: a read-only folder cannot be made for the superuser where
    /// it may not mount.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    public static int SaveOnBadDisks()
    {
        using var game = Play.NewGame();
        var screen = game.Save("kept").Store.saveScreen;
        var before = Directory.GetFiles(screen.path).ToDictionary(file => file, File.ReadAllBytes);
        string world = screen.DataPath("kept");
        string header = Directory.GetFiles(screen.path, "*kept.dwysp").Single();
        (string Name, Func<Action?> Hinder)[] hindrances =
        [
            ("a full disk under the world", () => FullDiskAt(world)),
            ("a full disk under the header", () => FullDiskAt(header)),
            ("a read-only folder", () => ReadOnly(screen.path)),
        ];
        int tried = 0;
        foreach (var (name, hinder) in hindrances)
        {
            if (hinder() is not { } clear)
            {
                Console.Error.WriteLine($"{name}: cannot be made here, left out");
                continue;
            }
            tried++;
            try
            {
                game.Escape().Manager.menu.PressedSaveLoad();
                game.Step();
                mainscript.SetLastSaveName("other");
                screen.IFSaveName.Text = "kept";
                screen.PressedSaveYes();
                game.Step();
                Require(!screen.GSaved.Active && screen.TCantSave.Node.Active, $"With {name}, the game claims a save.");
                Require(mainscript.GetLastSaveName() == "other", $"With {name}, the failed save counts as the last.");
                screen.PressedBack();
                game.Escape().Step(50);
            }
            finally
            {
                clear();
            }
            var after = Directory.GetFiles(screen.path).ToDictionary(file => file, File.ReadAllBytes);
            Require(
                after.Count == before.Count && before.All(file => after[file.Key].SequenceEqual(file.Value)),
                $"With {name}, the old save changed or something was left beside it."
            );
            Console.Error.WriteLine($"{name}: the old save is kept, and no success is claimed");
        }
        game.Save("kept").Load("kept");
        var unexpected = game.Errors.Where(error => !error.StartsWith("CLOG Failed To Save")).ToList();
        Require(unexpected.Count == 0, unexpected.FirstOrDefault());
        return tried;
    }

    /// <summary>Where the file's new content is first written, a device that is always full. Returns how to clear it.</summary>
    static Action FullDiskAt(string file)
    {
        string temporary = file + ".tmp";
        File.CreateSymbolicLink(temporary, "/dev/full");
        return () => File.Delete(temporary);
    }

    /// <summary>
    /// The folder's permissions bar writing, except to the superuser, for whom the folder is mounted read-only over
    /// itself instead. Null where the superuser may not mount.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    static Action? ReadOnly(string folder)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            var mode = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return () => File.SetUnixFileMode(folder, mode);
        }
        if (!Succeeds("mount", "--bind", "-o", "ro", folder, folder))
            return null;
        return () => Require(Succeeds("umount", folder), $"umount {folder} failed.");
    }

    static bool Succeeds(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
