namespace Dustway.Game;

/// <summary>Sets a body's centre of mass, and keeps the body and its joint safe while the game is paused.</summary>
public sealed class setcenterofmass : Component
{
    /// <summary>A child whose local position is the centre of mass.</summary>
    public Node? T;
    public Body? R;
    public bool removeRBOnPause;
    public carscript? car;

    /// <summary>The sled, if this is one.</summary>
    public szankoScript? szan;

    /// <summary>Lines the body up with its partner while the joint is remade, so that the limits stay centred.</summary>
    public bool setRotationBeforeJoin;
    public bool hadRigidbodyOnPause;

    float RDrag,
        RAngularDrag,
        RMass = 1;
    Vector3 RVelocity,
        RAngularVelocity;
    bool hadJoint;
    JointSettings jointSettings;
    Node? connectedBody;

    protected override void OnStart()
    {
        if (R == null)
            R = Node.Get<Body>();
        if (R != null)
        {
            (RDrag, RAngularDrag) = (R.Drag, R.AngularDrag);
            SetCenterOfMass();
        }
        if (removeRBOnPause)
            mainscript.M.SetCenterOfMassList.Add(this);
    }

    protected override void OnDestroy()
    {
        if (!Scene.Unloading)
            mainscript.M.SetCenterOfMassList.Remove(this);
    }

    public void SetCenterOfMass()
    {
        if (T != null && R != null)
            R.CentreOfMass = T.LocalPosition;
    }

    public void Pause()
    {
        if (car != null)
            car.Enabled = false;
        R = Node.Get<Body>();
        hadRigidbodyOnPause = R != null;
        if (R == null)
            return;
        (RDrag, RAngularDrag, RMass) = (R.Drag, R.AngularDrag, R.Mass);
        (RVelocity, RAngularVelocity) = (R.Velocity, R.AngularVelocity);
        var joint = Node.Get<Joint>();
        hadJoint = joint != null && joint.Connected != null;
        if (hadJoint)
        {
            (connectedBody, jointSettings) = (joint!.Connected!.Node, joint.Settings);
            joint.Destroy();
        }
        R.Destroy();
    }

    public void UnPause()
    {
        R = Node.Get<Body>();
        if (R == null && hadRigidbodyOnPause)
            Rebuild();
        var item = Node.Get<tosaveitemscript>();
        if (R == null || item == null)
            return;
        item.RB = R;
        if (item.P != null)
            item.P.RB = R;
        R.Kinematic |= item.buried;
    }

    /// <summary>Gives a body, at rest, to something that lost its own by being stowed.</summary>
    public Body Revive()
    {
        (hadRigidbodyOnPause, hadJoint, RVelocity, RAngularVelocity) = (true, false, default, default);
        UnPause();
        return R!;
    }

    void Rebuild()
    {
        R = Node.Add(
            new Body
            {
                Drag = RDrag,
                AngularDrag = RAngularDrag,
                Mass = RMass,
            }
        );
        SetCenterOfMass();
        (R.Velocity, R.AngularVelocity) = (RVelocity, RAngularVelocity);
        if (car != null)
            (car.RB, car.Enabled) = (R, true);
        if (szan != null)
            szan.rb = R;
        if (hadJoint)
            Run(Rejoin(Node.Add(new Joint { Settings = jointSettings })));
        foreach (var seat in Node.AllBelow<seatscript>())
            seat.RB = R;
        var keeper = Node.Get<massScript>();
        if (keeper != null)
            keeper.RB = R;
    }

    /// <summary>The partner may get its own body back later than this one.</summary>
    IEnumerator<Wait> Rejoin(Joint joint)
    {
        while (connectedBody != null && connectedBody.Get<Body>() == null)
            yield return Wait.EndOfFrame;
        if (connectedBody == null || joint == null)
            yield break;
        var rotBefore = Node.Rotation;
        if (setRotationBeforeJoin)
            Node.Rotation = connectedBody.Rotation;
        joint.Connected = connectedBody.Get<Body>();
        if (setRotationBeforeJoin)
            Node.Rotation = rotBefore;
    }
}
