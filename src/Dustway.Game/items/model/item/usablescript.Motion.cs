namespace Dustway.Game;

// Rotating and sliding.
public sealed partial class usablescript
{
    /// <summary>One pose along a slide's path, and the slide value at which it is reached.</summary>
    public sealed class slidePathClass
    {
        public Node T;
        public float value;
    }

    public bool rotateAble;
    public ls.w rotateText;
    public int rotateTextInt;

    /// <summary>Each reverses both the drag and the value. Dragging in X lowers the angle unless it is reversed.</summary>
    public bool invX,
        invY;
    public float minX,
        maxX,
        minY,
        maxY;
    public float xRot,
        yRot;

    /// <summary>The last drag it was given.</summary>
    public float lastRotX,
        lastRotY;

    /// <summary>The nodes that turn. The flags say which angle goes to which of their local axes.</summary>
    public Node? RT1,
        RT2;
    public bool Xto1X,
        Xto1Y,
        Xto1Z,
        Yto1X,
        Yto1Y,
        Yto1Z;
    public bool Xto2X,
        Xto2Y,
        Xto2Z,
        Yto2X,
        Yto2Y,
        Yto2Z;
    public List<inputconnect> RotInputConnectX = [],
        RotInputConnectY = [],
        RotInputConnectXinvert = [],
        RotInputConnectYinvert = [];

    public bool slideAble;
    public ls.w slideString;
    public int slideTextInt;
    public bool slideWithScrollWithoutUse;
    public float slideSpeed;
    public float slideValue;

    /// <summary>Which inputs slide it (mouse x, mouse y, wheel); those ending in i do so in reverse.</summary>
    public bool slideX,
        slideY,
        slideZ,
        slideXi,
        slideYi,
        slideZi;

    /// <summary>A factor for each input; 0 counts as 1.</summary>
    public Vector3 slideMultiplier;

    /// <summary>The part that slides, and its two end poses.</summary>
    public Node? TDoor,
        TstartPos,
        TendPos;
    public bool slideRotationToo;
    public bool useSlidePathInstead;
    public List<slidePathClass> slidePath = [];
    public moveWindowAnim? anim;

    float lastXrot,
        lastYrot,
        lastSlideValue;

    /// <summary>Maps <paramref name="i"/> from the range between the two limits to -1..1.</summary>
    public static float ConvToInput(float l1, float l2, float i) => 2 * Share(i, l1, l2, reversed: false) - 1;

    public void Rot(float X, float Y, bool syncinmulti = true)
    {
        (lastRotX, lastRotY) = (X, Y);
        xRot += mainscript.M.rotSens * (invX ? X : -X);
        yRot += mainscript.M.rotSens * (invY ? -Y : Y);
        Feed(RotInputConnectX, minX, maxX, xRot);
        Feed(RotInputConnectXinvert, maxX, minX, xRot);
        Feed(RotInputConnectY, minY, maxY, yRot);
        Feed(RotInputConnectYinvert, maxY, minY, yRot);
        xRot = Maths.Clamp(xRot, minX, maxX);
        yRot = Maths.Clamp(yRot, minY, maxY);
        if (RT1 == null)
            return;
        TurnNodes(RT1);
        RotSound(X, Y);
        if (moveSound)
            RotMoveSound(0);
        (lastXrot, lastYrot) = (xRot, yRot);
        SyncMulti(syncinmulti);
    }

    public void Slide(float x, float y, float z, bool syncinmulti = true)
    {
        float drag =
            Along(x, slideX, slideXi, slideMultiplier.X)
            + Along(y, slideY, slideYi, slideMultiplier.Y)
            + Along(z, slideZ, slideZi, slideMultiplier.Z);
        float step = drag * slideSpeed * mainscript.M.slideSens;
        slideValue = Maths.Clamp01(slideValue + step);
        PlaceSlidPart();
        SlideSound(step);
        if (moveSound)
            SlideMoveSound(0);
        lastSlideValue = slideValue;
        if (anim != null)
            anim.Upd(slideValue);
        SyncMulti(syncinmulti);
    }

    static float Along(float input, bool forwards, bool backwards, float factor) =>
        ((forwards ? input : 0) - (backwards ? input : 0)) * (factor == 0 ? 1 : factor);

    static void Feed(List<inputconnect> connectors, float from, float to, float angle)
    {
        foreach (var connector in connectors)
            connector.Upd(ConvToInput(from, to, angle));
    }

    void TurnNodes(Node first)
    {
        bool combined = first == RT2;
        var angles = first.LocalAngles;
        first.LocalAngles = new(
            Angle(Xto1X, Yto1X, angles.X, combined),
            Angle(Xto1Y, Yto1Y, angles.Y, combined),
            Angle(Xto1Z, Yto1Z, angles.Z, combined)
        );
        if (combined || RT2 == null)
            return;
        angles = RT2.LocalAngles;
        RT2.LocalAngles = new(
            Angle(Xto2X, Yto2X, angles.X, false),
            Angle(Xto2Y, Yto2Y, angles.Y, false),
            Angle(Xto2Z, Yto2Z, angles.Z, false)
        );
    }

    float Angle(bool takesX, bool takesY, float present, bool combined) =>
        takesX && takesY && combined ? xRot + yRot
        : takesX ? xRot
        : takesY ? yRot
        : present;

    void PlaceSlidPart()
    {
        var (from, to, share) = useSlidePathInstead ? PathSegment() : (TstartPos, TendPos, slideValue);
        if (TDoor == null || from == null || to == null)
            return;
        TDoor.Position = Maths.Lerp(from.Position, to.Position, share);
        if (slideRotationToo)
            TDoor.Rotation = Maths.Lerp(from.Rotation, to.Rotation, share);
    }

    (Node? from, Node? to, float share) PathSegment()
    {
        for (int index = slidePath.Count - 2; index >= 0; index--)
        {
            var (from, to) = (slidePath[index], slidePath[index + 1]);
            if (from.value <= slideValue)
                return (from.T, to.T, Share(slideValue, from.value, to.value, reversed: false));
        }
        return default;
    }
}
