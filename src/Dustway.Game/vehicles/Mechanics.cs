namespace Dustway.Game;

/// <summary>The small motions and switches that vehicles and devices are made of.</summary>
static class Mechanics
{
    /// <summary>
    /// A force given in a frame acts for one physics step. Scaled by this, it has the same effect at any frame rate.
    /// </summary>
    public static float StepsThisFrame => Time.Delta / Time.Step;

    public static void TakePose(this Node node, Node pose) => node.SetPose(pose.ExactPosition, pose.Rotation);

    public static void EaseTo(this Node node, Node pose, float share) => node.EaseTo(pose, share, share);

    public static void EaseTo(this Node node, Node pose, float moveShare, float turnShare)
    {
        // Worked out as an offset: far from the origin a float position is too coarse for a switch's travel.
        var offset = (Vector3)(pose.ExactPosition - node.ExactPosition) * Maths.Clamp01(moveShare);
        node.SetPose(node.ExactPosition + offset, Maths.Lerp(node.Rotation, pose.Rotation, turnShare));
    }

    public static void PlaceBetween(this Node node, Node from, Node to, float share) =>
        node.ExactPosition =
            from.ExactPosition + (Vector3)(to.ExactPosition - from.ExactPosition) * Maths.Clamp01(share);

    public static void EaseLocallyTo(this Node node, Vector3 position, Quaternion rotation, float share)
    {
        node.LocalPosition = Maths.Lerp(node.LocalPosition, position, share);
        node.LocalRotation = Maths.Lerp(node.LocalRotation, rotation, share);
    }

    /// <summary>Turns a node about one of its own axes.</summary>
    public static void Spin(this Node node, Vector3 axis, float degrees) =>
        node.LocalRotation = Quaternion.Normalize(node.LocalRotation * Quaternion.AngleAxis(degrees, axis));

    /// <summary>The axis of the first flag that is set; z when neither is.</summary>
    public static Vector3 FirstAxis(bool x, bool y) =>
        x ? Vector3.UnitX
        : y ? Vector3.UnitY
        : Vector3.UnitZ;

    public static void Show(this Node? node, bool shown)
    {
        if (node != null)
            node.Active = shown;
    }

    public static void ShowAll(this IReadOnlyList<Node> nodes, bool shown)
    {
        for (int index = 0; index < nodes.Count; index++)
            nodes[index].Show(shown);
    }

    public static void Dress(this Renderer? renderer, Material? material)
    {
        if (renderer != null && material != null)
            renderer.Material = material;
    }

    public static void DressAll(this IReadOnlyList<Renderer> renderers, Material? material)
    {
        for (int index = 0; index < renderers.Count; index++)
            renderers[index].Dress(material);
    }

    /// <summary>Starts a silent source or stops a sounding one, and leaves it alone otherwise.</summary>
    public static void KeepPlaying(this SoundSource? source, bool playing)
    {
        if (source == null || source.IsPlaying == playing)
            return;
        if (playing)
            source.Play();
        else
            source.Stop();
    }

    /// <summary>Particles a second; at 0 the emitter is shut.</summary>
    public static void EmitAt(this ParticleEmitter? emitter, float rate)
    {
        if (emitter != null)
            (emitter.Emitting, emitter.Rate) = (rate > 0, rate);
    }

    /// <summary>Keeps an emitter playing while its graphics setting is on, and empty while it is off.</summary>
    public static void Allow(this ParticleEmitter? emitter, bool allowed)
    {
        if (emitter == null)
            return;
        if (allowed)
            emitter.Play();
        else if (emitter.IsAlive)
        {
            emitter.Stop();
            emitter.Clear();
        }
    }

    /// <summary>The index of one of the choices, drawn by weight.</summary>
    public static int Draw<T>(this IReadOnlyList<T> choices, Func<T, float> weight)
    {
        float left = Dice.Range(0, choices.Sum(weight));
        int last = 0;
        for (int index = 0; index < choices.Count; index++)
        {
            if (weight(choices[index]) <= 0)
                continue;
            last = index;
            left -= weight(choices[index]);
            if (left <= 0)
                break;
        }
        return last;
    }

    /// <summary>The node's body, unless that is only waiting to be destroyed.</summary>
    public static Body? OwnBody(this Node node)
    {
        foreach (var component in node.Components)
            if (component is Body { Doomed: false } body)
                return body;
        return null;
    }

    /// <summary>Takes a body or a joint out of the simulation now, and not only at the end of the frame.</summary>
    public static void Scrap(this Component? component)
    {
        if (component == null)
            return;
        component.Enabled = false;
        component.Destroy();
    }

    /// <summary>Destroys an item so that the world forgets it, rather than keep it as a far one.</summary>
    public static void RemoveForGood(this Node node)
    {
        var item = node.Get<tosaveitemscript>();
        if (item != null)
        {
            item.removeFromMemory = true;
            item.PreDestroy();
        }
        node.Destroy();
    }

    /// <summary>Makes a sound played at a point travel with the thing that made it.</summary>
    public static void Follow(this Node? sound, Node maker)
    {
        if (sound != null)
            sound.Parent = maker;
    }

    /// <summary>One of the clips at random; none of an empty list.</summary>
    public static SoundClip? AnyClip(this IReadOnlyList<SoundClip> clips) => clips.Count == 0 ? null : Dice.Pick(clips);

    public static bool Has<T>(this IReadOnlyCollection<T> list, int index) => index >= 0 && index < list.Count;
}
