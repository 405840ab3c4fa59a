namespace Dustway.Game;

/// <summary>Tries out a mole cricket's animations from the keyboard and the mouse.</summary>
public sealed class Lotucsokcont : Component
{
    public Animator anim;

    /// <summary>Metres a second.</summary>
    public float SpeedF;

    protected override void OnFrame()
    {
        bool walks = Input.Held(Key.W);
        bool attacks = Input.Held(Key.Mouse0);
        bool digs = Input.Held(Key.Mouse1);
        if (walks)
            Node.Translate(Vector3.Forward * (SpeedF * Time.Delta));
        anim.SetBool("isWalk", walks && !attacks && !digs);
        anim.SetBool("isAttack", attacks && !digs);
        anim.SetBool("isDig", digs);
    }
}
