namespace Dustway.Content;

/// <summary>Things that move or flicker by themselves.</summary>
public static class Mechanisms
{
    /// <summary>A lamp that buzzes, and is steady only for the most part. Its node is active while it is on.</summary>
    public static void Failing(this Light light)
    {
        light.Node.Add(
            new SoundSource
            {
                Clip = Sounds.HumLoop,
                Loop = true,
                PlayOnEnable = true,
                Volume = 0.12f,
                MaxDistance = 6,
                Group = SoundGroups.Main,
            }
        );
        var stutter = new lightdither.dither
        {
            speed = 9,
            speed2 = 1,
            minThershold = 0.3f,
            maxThershold = 0.38f,
            minValue = light.Intensity * 0.35f,
            maxValue = light.Intensity,
        };
        light.Node.Add(new lightdither { light = light, dithers = [stutter] });
    }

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
}
