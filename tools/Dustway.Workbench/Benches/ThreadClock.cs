namespace Dustway.Workbench;

/// <summary>
/// CPU milliseconds that this process's threads have used: the software renderer's own threads, which fill the
/// pixels, and the main thread, which runs the game and sets up every triangle.
/// </summary>
static class ThreadClock
{
    /// <summary>The clock ticks of /proc: a hundred a second.</summary>
    const double TickMs = 10;

    public static (double Raster, double Main) Now()
    {
        double raster = 0,
            main = 0;
        string self = Environment.ProcessId.ToString();
        // Only Linux keeps these counts in /proc; elsewhere the lines read 0.
        if (!Directory.Exists("/proc/self/task"))
            return (raster, main);
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(task, "stat"));
            }
            catch (IOException)
            {
                continue; // the thread has ended meanwhile
            }
            // The name is in brackets and may hold spaces; user and system time are the 12th and 13th fields after it.
            int close = stat.LastIndexOf(')');
            var name = stat.AsSpan(stat.IndexOf('(') + 1, close - stat.IndexOf('(') - 1);
            var fields = stat[(close + 2)..].Split(' ');
            double ms = (double.Parse(fields[11]) + double.Parse(fields[12])) * TickMs;
            if (name.StartsWith("llvmpipe"))
                raster += ms;
            else if (Path.GetFileName(task) == self)
                main += ms;
        }
        return (raster, main);
    }
}
