using Dustway.Content;

try
{
    using var host = new WindowHost("Dustway", GameScenes.All);
    host.Run();
    return 0;
}
catch (PlatformException missing)
{
    Console.Error.WriteLine(missing.Message);
    return 1;
}
