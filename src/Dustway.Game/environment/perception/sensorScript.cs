/*
 * Drawing and scanning are separate here: OnFrame casts a square grid of rays just to show them,
 * while Scan refills stimuls from the game's shared list by sense, distance and angle. Scan
 * consults no rays, so whatever stands between sensor and source makes no difference to it.
 * Turning isOn off empties the list at the next Scan but leaves the drawing running.
 */
namespace Dustway.Game;

/// <summary>A developer's sensor: draws a fan of rays, and lists the scene's stimuli that lie in it.</summary>
public sealed class sensorScript : Component
{
    public bool isOn;

    /// <summary>The whole angle, in degrees.</summary>
    public float fov;
    public float range;
    public bool eye,
        ear,
        nose;
    public int eyeLayer;

    /// <summary>On each side of the middle ray, both ways.</summary>
    public int rayCount;
    public List<stimul> stimuls = [];

    readonly List<RayHit> h = [];

    protected override void OnFrame()
    {
        // With fov 90 and rayCount 3 the step is 15 degrees, giving 7 by 7 rays; a rayCount of 0
        // leaves the middle ray alone and avoids a division by zero.
        float step = rayCount == 0 ? 0 : fov / 2 / rayCount;
        for (int i = -rayCount; i <= rayCount; i++)
        for (int j = -rayCount; j <= rayCount; j++)
        {
            var direction = Node.Rotation * Quaternion.Euler(step * j, step * i, 0) * Vector3.Forward;
            Physics.RayAll(Node.Position, direction, h, range, eyeLayer);
            // Glass doesn't stop a ray, so one that meets nothing else is drawn green at full
            // range.
            int blocked = h.FindIndex(hit => hit.Node.Layer != Layers.Glass);
            float length = blocked < 0 ? range : h[blocked].Distance;
            DebugRay.Draw(Node.Position, direction * length, blocked < 0 ? Colour.Green : Colour.Red, 0);
        }
    }

    public void Scan()
    {
        stimuls.Clear();
        if (!isOn)
            return;
        mainscript.M.CheckStimulNull();
        foreach (var source in mainscript.M.allStimuls)
        {
            var toSource = source.Node.Position - Node.Position;
            bool matches = (eye && source.visible) || (ear && source.sound) || (nose && source.smell);
            if (matches && toSource.Length() < range && Vector3.Angle(Node.Forward, toSource) < fov / 2)
                stimuls.AddRange(source.stimuls);
        }
    }
}
