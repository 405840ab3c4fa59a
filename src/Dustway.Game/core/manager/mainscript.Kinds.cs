namespace Dustway.Game;

public sealed partial class mainscript
{
    public enum holiday
    {
        none,
        halloween,
        christmass,
    }

    public enum walkSoundType
    {
        road,
        desert,
        winter,
        grass,
        wood,
    }

    public enum soundHitType
    {
        metal,
        blood,
        plant,
        wood,
        sand,
        glass,
    }

    public enum foodParticleType
    {
        crumbs,
        meat,
        shit,
        ash,
        csoki,
    }

    public enum decals
    {
        metal,
        blood,
        plant,
        wood,
        sand,
        glass,
    }

    public enum particle
    {
        spark,
        blood,
        plant,
        wood,
        sand,
        tiresmoke,
        tiresand,
    }

    public enum ammoType
    {
        bbgun,
        magnum,
        paint,
        jizzonit,
        geppityu,
        cigi,
        shotgun,
    }

    /// <summary>The kinds of part, as far as falling off in a crash goes.</summary>
    public enum defFallOffChance
    {
        none,
        frontMirror,
        headlight,
        sideMirror,
        napEllenzo,
        radio,
        hubcap,
        wheel,
        gumi,
        kmh,
        coolant,
        engine,
        door,
        bumper,
        hood,
        kesztyutarto,
        seat,
        foreignfragiletank,
    }

    /// <summary>The kinds of wheel hub.</summary>
    public enum kerekagyTypes
    {
        car,
        bus,
        bike,
    }

    /// <summary>A wheel hub without a wheel on it.</summary>
    public sealed class kerekagyProperty
    {
        public float radius,
            mass,
            slip1,
            slip2;
    }

    public sealed class walkSound
    {
        public float volume;
        public List<SoundClip> clips = [];
    }

    public sealed class meleeHitSound
    {
        public SoundClip[] a = [];
    }

    /// <summary>One surface in its five states of wear, and the paints it comes in.</summary>
    public sealed class conditionmaterial
    {
        public string tipus;
        public bool colorOnly;
        public Material New,
            Used,
            Middle,
            Old,
            Rusty;
        public List<Colour> colors = [];
    }

    public sealed class randomPlayerColor
    {
        public randomSegmentColor[] color = [];
    }

    public sealed class randomSegmentColor
    {
        public Gradient[] color = [];
    }

    /// <summary>One signal that a part slot passes on to its part.</summary>
    public sealed class partstuff
    {
        public string tipus;
        public float speed;
        public bool up,
            down;
    }

    public sealed class ItemId
    {
        public Template item;
        public int id;
    }
}
