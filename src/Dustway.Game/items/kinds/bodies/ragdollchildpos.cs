namespace Dustway.Game;

/// <summary>A limp body that can be carried. It keeps its pose in saves, and goes stiff while stowed in a vehicle.</summary>
public sealed class ragdollchildpos : Component
{
    /// <summary>Its own template, whose pose is the joints' rest.</summary>
    public Template? prefab;
    public bool useResetRotUnfreeze,
        setAllMassOnPickup;

    /// <summary>The bones, their pick-up models and the keepers of their joints.</summary>
    public Node[] childs = [];
    public pickupable[] ps = [];
    public jointHelpScript[] joints = [];
    public bool freezed;

    /// <summary>The saved pose: positions that the floating origin does not affect, and angles.</summary>
    public double[] posx = [],
        posy = [],
        posz = [];
    public Vector3[] rots = [];

    public fposrot[] SaveData() =>
        [.. childs.Select(bone => bone == null ? new() : new fposrot(Absolute(bone), bone.Angles))];

    public void LoadData(fposrot[] posrot)
    {
        posx = [.. posrot.Select(bone => bone.px)];
        posy = [.. posrot.Select(bone => bone.py)];
        posz = [.. posrot.Select(bone => bone.pz)];
        rots = [.. posrot.Select(bone => new Vector3(bone.rx, bone.ry, bone.rz))];
    }

    public void UpdPos()
    {
        for (int index = 0; index < Math.Min(childs.Length, rots.Length); index++)
        {
            var position = mainscript.M.ToScene(new(posx[index], posy[index], posz[index]));
            childs[index].SetPose(position, Quaternion.Euler(rots[index]));
        }
    }

    public void Freeze()
    {
        if (freezed)
            return;
        freezed = true;
        foreach (var joint in joints)
            joint.FreezeStart();
        foreach (var joint in joints)
            joint.Freeze();
    }

    public void UnFreeze()
    {
        if (!freezed)
            return;
        freezed = false;
        foreach (var joint in joints)
            joint.UnFreezeStart();
        // A joint rests in the pose it is made in.
        var poses = Array.ConvertAll(childs, bone => (bone.ExactPosition, bone.Rotation));
        if (useResetRotUnfreeze)
            SetToDefPos();
        foreach (var joint in joints)
            joint.UnFreeze();
        foreach (var (bone, (position, rotation)) in childs.Zip(poses))
            bone.SetPose(position, rotation);
        foreach (var bone in ps)
            bone.Node.Parent = bone.parentBeforeMount;
    }

    protected override void OnDestroy()
    {
        foreach (var bone in childs)
            if (bone != null)
                bone.Destroy();
    }

    void SetToDefPos()
    {
        if (prefab == null)
            return;
        foreach (var (bone, model) in childs.Zip(prefab.Root.Below<ragdollchildpos>()!.childs))
            bone.TakePose(model);
    }

    static doublecoord Absolute(Node bone) => mainscript.M.ToAbsolute(bone.Position);
}
