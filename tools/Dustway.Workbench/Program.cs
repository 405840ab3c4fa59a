using Dustway.Workbench;

try
{
    return args switch
    {
        ["bench"] => Bench.Run(null),
        ["bench", var group] => Bench.Run(group),
        _ => Usage(),
    };
}
catch (PlatformException missing)
{
    Console.Error.WriteLine(missing.Message);
    return 1;
}

static int Usage()
{
    Console.Error.WriteLine(
        $"""
        ./workbench.sh VERB
          bench [GROUP]        measurements; the groups are {string.Join(", ", Bench.Groups.Keys)}
        """
    );
    return 2;
}
