namespace Dustway.Game;

/// <summary>The homesick mode's planner: notes a home every so far along the road, and knows the nearest.</summary>
public sealed class homesickscript : Component
{
    /// <summary>Metres of road between two homes.</summary>
    public float dist;
    public float nextDist;

    /// <summary>In road space and in road order.</summary>
    public List<posrot> homeCoords = [];
    public posrot startPosRot;
    public Node? FirstHome;
    public tosaveitemscript? tosave;
    public int ID;
    public bool gotId;
    public roadGenScript Road;

    /// <summary>The home nearest to the player, as an index into <see cref="homeCoords"/>.</summary>
    public int closest;

    protected override void OnCreate() => nextDist = dist;

    public void FStart()
    {
        Log.Note("homesickscript FStart()");
        if (FirstHome != null)
        {
            var start = new doublecoord(FirstHome.Position);
            startPosRot = new posrot(start with { y = start.y - Road.world2.coord.y }, FirstHome.Angles);
        }
        homeCoords.Insert(0, default);
        Run(IDSet());
        Run(CheckClosest());
    }

    public void GenerateHome(double x, double y, double z, float r)
    {
        nextDist += dist;
        homeCoords.Add(new posrot(new doublecoord(x, y, z), new Vector3(0, r, 0)));
    }

    IEnumerator<Wait> IDSet()
    {
        yield return Wait.RealSeconds(0.1f);
        if (FirstHome == null || FirstHome.Get<tosaveitemscript>() is not { } home)
            yield break;
        (tosave, ID, gotId) = (home, home.idInSave, true);
    }

    IEnumerator<Wait> CheckClosest()
    {
        while (Enabled)
        {
            yield return Wait.Seconds(1);
            DoCheckClosest();
        }
    }

    public void DoCheckClosest()
    {
        var player = new doublecoord(mainscript.M.player.Node.Position) - Road.world2.coord;
        double least = double.MaxValue;
        for (int i = 0; i < homeCoords.Count; i++)
        {
            var away = homeCoords[i].pos - player;
            double squared = away.x * away.x + away.z * away.z;
            if (squared > least)
                break;
            (least, closest) = (squared, i);
        }
    }
}
