namespace Dustway.Game;

/// <summary>A powered door that travels between two placements.</summary>
public sealed class door_move : Component
{
    /// <summary>-1 closed .. 1 open. Writing <see cref="state"/> here holds the door where it is.</summary>
    public float input;

    /// <summary>0 closed .. 1 open.</summary>
    public float state;
    public float speed;
    public Node t0,
        t1;
    public Node door;
    public bool isMoving;

    public void Move(float _t)
    {
        float before = state;
        state = Maths.MoveTowards(state, Maths.Clamp01((input + 1) / 2), speed * _t);
        isMoving = state != before;
        Refresh();
    }

    public void Refresh() =>
        door.SetPose(Maths.Lerp(t0.Position, t1.Position, state), Maths.Lerp(t0.Rotation, t1.Rotation, state));

    protected override void OnStep()
    {
        isMoving = false;
        if (input != state)
            Move(Time.Step);
    }
}
