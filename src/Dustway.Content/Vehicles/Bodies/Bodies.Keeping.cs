using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Dustway.Content;

// A body serves a dozen templates, so it is built once; but it weighs a megabyte or two, so not kept for ever.
public static partial class Bodies
{
    static readonly ConcurrentDictionary<string, Coachwork> Built = new();

    /// <summary>For when every template has been built. A body that is asked for again is built again.</summary>
    public static void Forget() => Built.Clear();

    static Coachwork Kept(Func<Coachwork> build, [CallerMemberName] string name = "") =>
        Built.GetOrAdd(name, _ => build());
}
