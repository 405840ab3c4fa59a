namespace Dustway.Game;

/// <summary>Lets a developer try an animated model: W walks it, and the left mouse button makes it feed.</summary>
public sealed class Sandworm : Component
{
    public Animator anim;
    public float SpeedF;

    protected override void OnFrame()
    {
        if (Input.Held(Key.W))
        {
            Act(walking: true);
            Node.Translate(Vector3.Forward * SpeedF * Time.Delta);
        }
        if (Input.Released(Key.W))
            anim.SetBool("ifWalk", false);
        if (Input.Held(Key.Mouse0))
            Act(walking: false);
        if (Input.Released(Key.Mouse0))
            anim.SetBool("ifSuck", false);
    }

    void Act(bool walking)
    {
        anim.SetBool("ifWalk", walking);
        anim.SetBool("ifSuck", !walking);
        anim.SetBool("ifIdle", false);
    }
}
