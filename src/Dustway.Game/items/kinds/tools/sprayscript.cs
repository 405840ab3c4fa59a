/*
 * Sprays while Fire is called each frame: Fire opens the valve, uses up paint and tints the part
 * that is hit, and OnFrame turns the valve into particles and sound and closes it once the calls
 * stop. The paint is the colour held by the colorscript, chosen in OnStart unless a save has set
 * it. UpdColor copies that colour to the label and the particles, so it has to run after a change
 * of colour.
 */
namespace Dustway.Game;

/// <summary>A can of spray paint, which draws the colour of whatever it covers towards its own.</summary>
public sealed class sprayscript : Component
{
    /// <summary>Metres within which it paints at full strength.</summary>
    const float CloseRange = 1;
    const float OwnColourChance = 0.2f;

    public ls.w text;
    public pickupable P;
    public ammoscript ammo;
    public colorscript color;

    /// <summary>The label, which shows the colour.</summary>
    public Renderer R;

    /// <summary>The material sets whose paints it may hold, and paints of its own.</summary>
    public string[] colorTypes = [];
    public Colour[] colors = [];

    /// <summary>The nozzle.</summary>
    public Node hole;
    public float distance;
    public int lm;

    /// <summary>Per second: how fast it covers, and the paint it uses.</summary>
    public float colorLerp,
        paintLoss;
    public float valve,
        valveSpeed;
    public bool firing;

    public ParticleEmitter particle;
    public float rate;
    public SoundSource Saudio;
    public float maxVolume;

    [NotCopied]
    Material? cmaterial;

    public bool hasPaint => ammo.GetAmmo() > 0;

    public bool Equipped_CanPaint(Node head) =>
        hasPaint
        && Aim(head, out var hit)
        && ConditionOf(hit.Node) is var condition
        && condition != null
        && condition.CanPaint();

    public void Fire(Node head)
    {
        // The valve opens even on an empty can, but without paint OnFrame keeps particles and
        // sound off.
        firing = true;
        valve = Maths.Lerp(valve, 1, Time.Delta * valveSpeed);
        if (!hasPaint)
            return;
        // Spent before the aim is tested, so spraying into the air costs paint too.
        ammo.Decrease(paintLoss * valve * Time.Delta, true);
        if (!Aim(P.inRightHand ? head : hole, out var hit))
        {
            particle.Node.Rotation = hole.Rotation;
            return;
        }
        // The aim may start at the head, so the jet is turned from its own place towards the point
        // hit.
        particle.Node.LookAt(hit.Point, hole.Up);
        var condition = ConditionOf(hit.Node);
        // With a distance of 3, a hit at 3 gives 0, at 2 gives 0.5, and at 1 or nearer gives 1. A
        // colorLerp of 2 and a frame of 0.02 s then move the colour 2% of the way from 2 metres.
        float cover = colorLerp * Time.Delta * Maths.InverseLerp(distance, CloseRange, hit.Distance);
        if (condition != null)
            condition.Paint(Colour.Lerp(condition.color, color.color, cover));
    }

    public void UpdColor()
    {
        // The copy is made once and used again, so colouring this label leaves the material it
        // came from alone.
        R.Material = cmaterial ??= Node.Own(R.Material!.Copy());
        particle.StartColour = cmaterial.Colour = color.color;
    }

    public void SelectRandomColor()
    {
        IReadOnlyList<Colour> paints = colors;
        // With both sources, a roll below 0.2 takes the can's own colours and the rest a material
        // set; with one source, that one is used.
        if (colorTypes.Length > 0 && (colors.Length == 0 || Dice.Value >= OwnColourChance))
        {
            string name = Dice.Pick(colorTypes);
            // First throws if nothing matches, so each name in colorTypes must belong to a
            // material set.
            paints = mainscript.M.conditionmaterials.First(set => set.tipus == name).colors;
        }
        color.color = Dice.Pick(paints).WithAlpha(1);
        if (mainscript.M.multi)
            color.SColor();
    }

    protected override void OnStart()
    {
        particle.Space = mainscript.M.TCustomSpaceMain;
        if (!color.set && mainscript.isServerOrNoMulti())
            SelectRandomColor();
        UpdColor();
    }

    protected override void OnFrame()
    {
        // The valve closes by easing towards 0 and may not quite reach it, hence the small
        // threshold.
        bool sprays = hasPaint && valve > 0.001f;
        particle.EmitAt(sprays ? valve * rate : 0);
        Saudio.Volume = maxVolume * valve;
        Saudio.KeepPlaying(sprays);
        if (!firing)
            valve = Maths.Lerp(valve, 0, Time.Delta * valveSpeed);
        // Cleared last, so Fire has to come again before the next OnFrame to hold the valve open.
        firing = false;
    }

    bool Aim(Node from, out RayHit hit) => Physics.Ray(from.Position, from.Forward, out hit, distance, lm);

    static partconditionscript? ConditionOf(Node surface)
    {
        // The surface's own condition wins; failing that, the one of the item it belongs to, which
        // may be null.
        var (condition, pickup) = (surface.Above<partconditionscript>(), surface.Above<pickupable>());
        return condition != null || pickup == null ? condition : pickup.condition;
    }
}
