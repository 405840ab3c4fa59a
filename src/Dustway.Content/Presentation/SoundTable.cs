/*
 * Fills the manager's sound fields from the clips in Sounds. AddTo sets footsteps, blows,
 * collisions, eating and skids, then adds two components that hold clips of their own: one on the
 * manager's node and, through AddCalls, one on a child node with its own sound source.
 */
namespace Dustway.Content;

/// <summary>The sounds that the whole scene shares, and the calls of birds and insects through the day.</summary>
static class SoundTable
{
    public static void AddTo(mainscript m)
    {
        // Steps puts no surface name in an entry, so only its place tells them apart: road is 0,
        // wood is 4. Reordering the list would change which surface a place stands for.
        m.walkSounds =
        [
            Steps(Sounds.StepsRoad),
            Steps(Sounds.StepsSand),
            Steps(Sounds.StepsSnow),
            Steps(Sounds.StepsGrass),
            Steps(Sounds.StepsWood),
        ];
        // ConvertAll keeps order and length, so place 3 here, wood, is also place 3 of
        // meleeHitSounds.
        SoundClip[][] blows =
        [
            Sounds.Knocks(Substance.Panel),
            Sounds.HitFlesh,
            Sounds.HitPlant,
            Sounds.Knocks(Substance.Wood),
            Sounds.HitSand,
            Sounds.HitGlass,
        ];
        m.meleeHitSounds = Array.ConvertAll(blows, clips => new mainscript.meleeHitSound { a = clips });
        (m.collide0, m.collide1, m.collide2, m.collide3) = (
            Sounds.CarTouch,
            Sounds.CarBump,
            Sounds.CarHit,
            Sounds.CarCrash
        );
        (m.soundEat, m.eatVolume) = (Sounds.Chews, 0.7f);
        (m.soundEatCrunchy, m.eatCrunchyVolume) = (Sounds.Crunches, 0.7f);
        (m.SSkidRoad, m.SSkidDirt) = (Sounds.SkidRoadLoop, Sounds.SkidDirtLoop);
        m.CarCoolingSounds = Sounds.CoolingTicks;
        m.SdeathBell = Sounds.DeathBell;
        m.Node.Add(
            new soundMainScript
            {
                clips =
                [
                    new() { clips = Sounds.Burps },
                    new() { clips = Sounds.Farts },
                    new() { clips = Sounds.Defecations },
                ],
            }
        );
        AddCalls(m.Node.Child("Calls"));
    }

    /// <summary>
    /// The spread puts the clips into a new collection, so changing an entry's list leaves the
    /// array in Sounds as it was.
    /// </summary>
    static mainscript.walkSound Steps(SoundClip[] clips) => new() { volume = 0.6f, clips = [.. clips] };

    /// <summary>
    /// The source has no spatial blend, so the calls do not come from the node's position. Clips
    /// picked by [0] need at least one clip in their array, or building the scene throws, whereas
    /// an empty array that is spread just adds nothing.
    /// </summary>
    static void AddCalls(Node node) =>
        node.Add(
            new soundplayscript
            {
                SSource = node.Add(new SoundSource { SpatialBlend = 0, Group = SoundGroups.Outside }),
                findNap = true,
                clipsReggel = [.. Sounds.Birds, .. Sounds.Doves],
                clipsNappal = [.. Sounds.Cicadas, .. Sounds.CrowCaws, Sounds.VultureCries[0], Sounds.Birds[0]],
                clipsEsteledik = [.. Sounds.CricketCalls, .. Sounds.Doves, Sounds.Howls[0]],
                clipsEste = [.. Sounds.CricketCalls, .. Sounds.Owls, .. Sounds.Howls],
                reggeledik = true,
                nappal = true,
                esteledik = true,
                este = true,
                // The first birds wait for some light.
                minLerpReggel = 0.15f,
                maxLerpReggel = 1,
                maxLerpNappal = 1,
                maxLerpEsteledik = 1,
                maxLerpEste = 1,
                minTime = 5,
                maxTime = 30,
                chance = 0.65f,
                minVolume = 0.07f,
                maxVolume = 0.22f,
                minPitch = 0.92f,
                maxPitch = 1.08f,
            }
        );
}
