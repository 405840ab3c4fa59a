using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The panes that wind down into doors, and their cranks.</summary>
static class DoorWindows
{
    const float DoorThickness = 0.045f;
    const float CrankDegrees = 3 * 360;

    public static bool IsPane(Facet facet) => facet.Surface == Surfaces.Glass;

    /// <summary>Puts the glass on a door's leaf. The further it is wound down, the more the door counts as open.</summary>
    /// <param name="side">-1 for a left door, 1 for a right one.</param>
    /// <param name="travel">The share of its height that the door has room for.</param>
    public static void Add(usablescript door, Shape glass, int side, float travel)
    {
        var corners = glass.Facets.SelectMany(facet =>
            (Vector3[])[facet.A.Position, facet.B.Position, facet.C.Position]
        );
        var (foot, top) = (corners.MinBy(corner => corner.Y), corners.MaxBy(corner => corner.Y));
        var (pane, shut) = (door.Node.Child("Pane", foot), door.Node.Child("Pane: Shut", foot));
        pane.Add(new DetailLevels()).Add(PanelParts.SeenUpTo, pane.Show(glass.At(-foot), shade: false));

        // It leans in with the roof, and must come upright on its way down to stay inside the door.
        float lean = Maths.Degrees(MathF.Atan2(top.X - foot.X, top.Y - foot.Y));
        var open = door.Node.Child(
            "Pane: Open",
            foot + Vector3.Down * (top.Y - foot.Y) * travel,
            new(0, 0, lean * travel)
        );

        var mount = door.Node.Child("Winder", new(-side * DoorThickness, foot.Y - 0.25f, -0.33f));
        var crank = AddCrank(mount, side);
        mount.Reach(new(0.08f, 0.15f, 0.15f), Vector3.Left * side * 0.03f);
        var winder = new usablescript
        {
            slideAble = true,
            slideString = ls.w.crank,
            slideSpeed = 0.7f,
            slideYi = true,
            audioM = 16,
            audioMSlide = 1,
            useDontSqueakChanceOverride = true,
            anim = mount.Add(
                new moveWindowAnim
                {
                    Anim =
                    [
                        new()
                        {
                            objs = [pane],
                            points = [shut, open],
                            time = [0, 1],
                        },
                    ],
                    Rots =
                    [
                        new()
                        {
                            objs = [crank],
                            def = [mount],
                            x = [true],
                            y = [false],
                            z = [false],
                            angle = [CrankDegrees],
                            time = [0, 1],
                        },
                    ],
                }
            ),
        };
        door.childGetValue = mount.Add(winder).Sounding(null, Sounds.EndStop, Sounds.EndStop, Sounds.WindowWinderLoop);
    }

    static Node AddCrank(Node mount, int side)
    {
        var (boss, elbow) = (Vector3.Left * side * 0.016f, new Vector3(-side * 0.022f, -0.035f, -0.055f));
        var arm = Rod(-boss, boss, 0.016f, 6) + Rod(boss, elbow, 0.006f, 4);
        var crank = mount.Child("Crank");
        var renderer = crank.Show(
            arm.Painted(Palette.Chrome, Surfaces.Metal)
                + Rod(elbow, elbow + boss * 1.5f, 0.012f, 6).Painted(Palette.Rubber, Surfaces.Metal),
            shade: false
        );
        renderer.CastsShadows = false;
        crank.Add(new DetailLevels()).Add(12, renderer);
        return crank;
    }
}
