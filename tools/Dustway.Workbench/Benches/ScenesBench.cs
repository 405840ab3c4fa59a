/*
 * Times a frame of 10,000 small components and what it allocates, then the creation of a 300-node
 * tree from a template, while those components are still in the scene.
 */
namespace Dustway.Workbench;

/// <summary>What the scene graph itself costs.</summary>
static class ScenesBench
{
    [Bench("scenes")]
    static void Measure()
    {
        using var host = new HeadlessHost();
        for (var count = 0; count < 10_000; count++)
            new Node("ticker").Add(new Ticker());
        Bench.Report("frame-10000-components-ms", Bench.MedianMilliseconds(2000, () => host.Step()));
        Bench.Report("idle-frame-bytes", Bench.Bytes(500, () => host.Step()));

        var template = new Template("tree", Branch);
        Node? copy = null;
        var creating = Bench.MedianMilliseconds(
            500,
            () => copy = template.Create(),
            between: () =>
            {
                // Removing the copy is left out of the time, and keeps trees from piling up over
                // the 1000 creations.
                copy!.Destroy();
                host.Step();
            }
        );
        Bench.Report("create-300-nodes-ms", creating);
    }

    static void Branch(Node root)
    {
        List<Ticker> all = [root.Add(new Ticker())];
        while (all.Count < 300)
        {
            // Gives each parent up to four children: counts 4 to 7 all pick index 1, and 8 picks
            // index 2. The tree is thus both wide and several levels deep.
            var above = all[all.Count / 4];
            all.Add(above.Node.Child("twig", Vector3.Up).Add(new Ticker { above = above }));
            above.below.Add(all[^1]);
        }
    }

    sealed class Ticker : Component
    {
        public readonly List<Ticker> below = [];
        public Ticker? above;
        public float age;

        /// <summary>
        /// Does next to nothing, so that the frame time is mostly the cost of reaching each
        /// component.
        /// </summary>
        protected override void OnFrame() => age += Time.Delta;
    }
}
