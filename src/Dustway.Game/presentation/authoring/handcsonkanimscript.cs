namespace Dustway.Game;

/// <summary>Tries out a severed hand's animations from the keyboard: "Szorit" grips, "Bemutat" is rude.</summary>
public sealed class handcsonkanimscript : Component
{
    static readonly string[] Flags = ["Szorit", "Run", "Move", "Bemutat", "Idle"];

    public Animator anim;

    protected override void OnStart() => anim = Node.Get<Animator>()!;

    protected override void OnFrame()
    {
        int chosen =
            Input.Held(Key.E) ? 0
            : Input.Held(Key.W) ? 1
            : Input.Held(Key.A) ? 2
            : Input.Held(Key.Q) ? 3
            : 4;
        for (int i = 0; i < Flags.Length; i++)
            anim.SetBool(Flags[i], i == chosen);
    }
}
