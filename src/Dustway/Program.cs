/*
 * Runs the game in its window; a PlatformException is printed to standard error and gives exit
 * code 1.
 */
using Dustway.Content;
using Dustway.Game;

try
{
    using var host = new WindowHost("Dustway", GameScenes.All);
    Lobby.Start(new(HostsFile: Path.Combine(pathscript.path(), "hosts.txt")));
    host.Run();
    return 0;
}
catch (PlatformException missing)
{
    Console.Error.WriteLine(missing.Message);
    return 1;
}
