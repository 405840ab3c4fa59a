namespace Dustway.Game;

/// <summary>Something that can be shoved by hand.</summary>
public sealed class pushablescript : Component
{
    public float modifier = 1;

    /// <summary>It is only ever pushed along the ground.</summary>
    public bool onlyProjected;

    /// <summary>It is pushed along the ground unless the push is steeper than 45 degrees.</summary>
    public bool both;

    /// <summary>It can be pushed by someone who stands on it.</summary>
    public bool pushEvenIfSameParent;

    /// <summary>One frame of pushing at a point in the world.</summary>
    public void Push(Vector3 dir, Vector3 pos, bool sendMulti)
    {
        var RB = Node.Get<Body>();
        if (RB == null)
            return;
        if (sendMulti && mainscript.M.multi && Node.Above<tosaveitemscript>() is var tosave && tosave != null)
            sns.s.SPush(tosave.idInSave, dir, Node.ToLocal(pos));
        if (both ? Vector3.Angle(dir, dir.WithY(0)) < 45 : onlyProjected)
            dir.Y = 0;
        RB.AddForceAt(dir * (RB.Mass * mainscript.M.pushForce * Time.Delta * modifier), pos);
    }

    /// <summary>Repeats another player's push.</summary>
    public void PushLocal(Vector3 _dir, Vector3 _pos) => Push(_dir, Node.ToWorld(_pos), false);
}
