namespace Dustway.Content;

/// <summary>Things that move or flicker by themselves.</summary>
public static class Mechanisms
{
    /// <summary>A failing lamp: steady for the most part, with stutters.</summary>
    public static Light Flicker(this Light light) =>
        light.Dithered(
            new()
            {
                speed = 9,
                speed2 = 1,
                minThershold = 0.3f,
                maxThershold = 0.38f,
                minValue = light.Intensity * 0.1f,
                maxValue = light.Intensity,
            }
        );

    /// <summary>A fire: never still and never out.</summary>
    public static Light Flame(this Light light) =>
        light.Dithered(
            new()
            {
                speed = 6,
                speed2 = 1,
                minThershold = 0.2f,
                maxThershold = 0.8f,
                minValue = light.Intensity * 0.6f,
                maxValue = light.Intensity * 1.2f,
            }
        );

    /// <summary>A door, shut as it stands, that a motor swings open in 1.3 s. An inputconnect tells it when.</summary>
    public static door_rot PoweredDoor(this Node hinge, Vector3 axis, float degrees) =>
        hinge.Add(
            new door_rot
            {
                input = -1,
                state = -1,
                axis = axis,
                max = degrees,
                speed = 1.5f,
                volume = 0.6f,
                volumeLerp = 10,
                Source = hinge.Add(
                    new SoundSource
                    {
                        Clip = Sounds.DoorMotorLoop,
                        Loop = true,
                        Volume = 0,
                        MinDistance = 1.5f,
                        MaxDistance = 25,
                        Group = SoundGroups.Main,
                    }
                ),
            }
        );

    /// <summary>Has a sliding control carry a pane along a track, given as offsets from where it is shut.</summary>
    public static usablescript Winds(this usablescript control, Node pane, params Vector3[] track)
    {
        Node[] keys =
        [
            .. track
                .Prepend(Vector3.Zero)
                .Select(offset => pane.Parent!.Child("Track", pane.LocalPosition + offset, pane.LocalAngles)),
        ];
        float[] times = [.. keys.Select((_, key) => (float)key / track.Length)];
        control.anim = control.Node.Add(
            new moveWindowAnim
            {
                Anim =
                [
                    new()
                    {
                        objs = [pane],
                        points = keys,
                        time = times,
                    },
                ],
            }
        );
        return control;
    }

    static Light Dithered(this Light light, lightdither.dither channel)
    {
        light.Node.Add(new lightdither { light = light, dithers = [channel] });
        return light;
    }
}
