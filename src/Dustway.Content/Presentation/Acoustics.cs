namespace Dustway.Content;

/// <summary>Gives cabins, rooms, places and engines their sound. Interiors also shelter from sandstorms.</summary>
public static class Acoustics
{
    extension(Node node)
    {
        /// <summary>A vehicle's inside. Any one of these doors, open or off, lets the whole outside in.</summary>
        public interiorscript Cabin(Vector3 centre, Vector3 size, params IEnumerable<partslotscript> doorSlots) =>
            node.Interior(
                "Cabin",
                centre,
                size,
                new()
                {
                    removableDoor = true,
                    doorSlots = [.. doorSlots],
                    minDoorToMax = 1,
                }
            );

        /// <summary>A room with its doors. One that lies inside another has the first of them towards that one.</summary>
        public interiorscript Room(
            Vector3 centre,
            Vector3 size,
            IReadOnlyList<usablescript> doors,
            interiorscript? parent = null
        ) =>
            node.Interior(
                "Room",
                centre,
                size,
                new()
                {
                    doors = [.. doors.Skip(parent == null ? 0 : 1)],
                    parent = parent,
                    parentDoor = parent != null && doors.Count > 0 ? doors[0] : null,
                    minDoorToMax = 1,
                    // Walls damp a little even with every door open.
                    maxAtengedes = 0.7f,
                }
            );

        /// <summary>A roof that cannot be shut, such as a shed or a ruin: it keeps the sand out and muffles nothing.</summary>
        public interiorscript Shelter(Vector3 centre, Vector3 size) =>
            node.Interior("Shelter", centre, size, new() { invert = true });

        /// <summary>Has every source now on the vehicle muffled by what lies between it and the player.</summary>
        public audioBasedOnInteriorsensscript RouteSounds()
        {
            var feeler = node.Child("InteriorSensor", new(0, 0.8f, 0));
            feeler.Layer = Layers.InteriorSensor;
            feeler.Add(new SphereCollider { Radius = 0.2f, IsTrigger = true });
            var vehicle = node.Get<carscript>();
            var router = node.Add(
                new audioBasedOnInteriorsensscript
                {
                    def = vehicle,
                    defInterior = [.. node.AllBelow<interiorscript>(includeInactive: true)],
                    Sources = node.AllBelow<SoundSource>(includeInactive: true),
                    interiorSens = feeler.Add(new sens()),
                    GMain = SoundGroups.Main,
                    GOutSide = SoundGroups.Outside,
                    GCarSounds = SoundGroups.CarSounds,
                    selectedGroup = SoundGroups.Outside,
                }
            );
            if (vehicle != null)
                vehicle.groupScript = router;
            return router;
        }

        /// <summary>A loop that is at its fullest within <paramref name="near"/> metres, and takes over from the land's.</summary>
        public ambienceZone Ambience(SoundClip loop, float near = 5, float far = 25, float volume = 0.4f)
        {
            var source = new SoundSource
            {
                Clip = loop,
                Loop = true,
                Volume = 0,
                SpatialBlend = 0.4f,
                MinDistance = near,
                Group = SoundGroups.Main,
            };
            return node.Add(
                new ambienceZone
                {
                    Source = node.Add(source),
                    minDist = near,
                    maxDist = far,
                    volume = volume,
                }
            );
        }

        interiorscript Interior(string name, Vector3 centre, Vector3 size, interiorscript interior)
        {
            var space = node.Child(name, centre);
            space.Layer = Layers.Interior;
            interior.col = space.Add(new BoxCollider { Size = size, IsTrigger = true });
            return space.Add(interior);
        }
    }

    /// <summary>Gives an engine, whose revs are set, loops that keep to its true speed and cross over as it rises.</summary>
    public static enginescript Voiced(this enginescript engine, EngineVoice voice)
    {
        (engine.SAlap, engine.SMotor) = (Loop(voice.Idle), Loop(voice.Load));
        (engine.SStart, engine.SStartVolume) = (voice.Start, 0.5f);
        (engine.SStop, engine.SStopVolume) = (voice.Stop, 0.45f);

        (engine.SMinAlapRpm, engine.SMaxAlapRpm) = (engine.alapRpm * 1.3f, engine.maxRpm * 0.62f);
        (engine.minAlapPitch, engine.maxAlapPitch) = (0, engine.SMaxAlapRpm / voice.IdleRpm);
        engine.SMaxAlapSound = 0.42f;

        (engine.SMinMotorRpm, engine.SMaxMotorRpm) = (engine.alapRpm, engine.maxRpm * 0.6f);
        (engine.minMotorPitch, engine.maxMotorPitch) = (
            engine.SMinMotorRpm / voice.LoadRpm,
            engine.maxRpm / voice.LoadRpm
        );
        engine.SMaxMotorSound = 1;
        return engine;

        SoundSource Loop(SoundClip clip) =>
            engine.Node.Add(
                new SoundSource
                {
                    Clip = clip,
                    Loop = true,
                    Volume = 0,
                    SpatialBlend = 1,
                    // As loud from the chase camera, and from the far end of a bus, as at the wheel of a car.
                    MinDistance = 7,
                    MaxDistance = 220,
                    Group = SoundGroups.Main,
                }
            );
    }
}
