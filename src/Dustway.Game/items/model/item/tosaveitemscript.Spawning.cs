/*
 * Sets the rounds, condition, fluids and food of a spawned item. The overload with an entry lets
 * the spawn point's ranges replace the template's, and allows a condition up to 4 where neither
 * gives a range; the one without fills the rounds and allows up to 1. Both settle the tank ranges
 * and chances before FillTanks, because the drawing has to find them in place.
 */
namespace Dustway.Game;

// The random state that an item is found in.
public sealed partial class tosaveitemscript
{
    const int WorstCondition = 4;

    /// <summary>A spray can's paint is kept as ammunition, but it always comes full.</summary>
    bool HoldsRounds => ammo != null && Node.Get<sprayscript>() == null;

    /// <summary>Left lying at a spawn point: worn, and part used.</summary>
    public void RandomSpawned(newRandomStuffSpawnScript.item entry)
    {
        if (HoldsRounds)
        {
            ammo!.SetIntAmmo(Dice.Range((int)entry.fr1, (int)entry.fr2));
            // Equal bounds count as no range: 5 and 5 does not give 5 rounds but a draw from the
            // ammo's own range, as does a result above max.
            if (ammo.GetAmmo() > ammo.max || entry.fr1 == entry.fr2)
                SetRounds(Dice.Range((float)ammo.ammoRmin, ammo.ammoRmax));
        }
        // This must precede DrawConditionAtStart, which fills in a maximum only where both bounds
        // are still 0: 1 and 3 stay, while 0 and 0 become 0 and 4.
        if (partconditions.Count > 0 && (entry.ir1 != 0 || entry.ir2 != 0))
            (partconditions[0].randomMin, partconditions[0].randomMax) = (entry.ir1, entry.ir2);
        DrawConditionAtStart(WorstCondition);
        if (tanks.Count > 0 && !tanks[0].alwaysDefaultFluid)
            OverrideFluids(tanks[0], entry);
        FillTanks();
        if (food != null)
        {
            food.hp = Dice.Range(0f, 1f);
            // With five parts the upper bound is 3; with two or fewer it is 0.
            food.index = Dice.Range(0, Math.Max(0, food.parts.Count() - 2));
        }
    }

    /// <summary>Packed in a box or buried: as good as new.</summary>
    public void RandomSpawned()
    {
        if (HoldsRounds)
            SetRounds(ammo!.max);
        DrawConditionAtStart(worst: 1);
        if (tanks.Count > 0)
        {
            bool comesDry = Node.Get<enginescript>() != null || Node.Get<coolantTankscript>() != null;
            tanks[0].emptyChance = comesDry ? 1 : 0;
            tanks[0].mixChance = 0;
        }
        FillTanks();
    }

    static void OverrideFluids(tankscript tank, newRandomStuffSpawnScript.item entry)
    {
        if (entry.overrideFluidAmount)
        {
            (tank.minFluid, tank.maxFluid) = (entry.minFluid, entry.maxFluid);
            if (entry.minFluid > 0)
                tank.emptyChance = -1;
        }
        if (entry.overrideFluidType)
            (tank.randomFluids, tank.noMixedFluids) = ([.. entry.fluids.Select(ForStartCar)], entry.noMixedFluids);
        if (entry.overrideMixChance)
            tank.mixChance = entry.mixChance;

        // Swaps gas and diesel when the start car runs on diesel and keeps the chances: gas 0.9
        // and diesel 0.1 become diesel 0.9 and gas 0.1. Swapped fluids are built anew, so the
        // entry keeps its own types for the next spawn.
        tankscript.randomfluidclass ForStartCar(tankscript.randomfluidclass fluid) =>
            !entry.startCarFuel || mainscript.M.StartCarFuel != mainscript.fluidenum.diesel
                ? fluid
                : new()
                {
                    type = fluid.type switch
                    {
                        mainscript.fluidenum.gas => mainscript.fluidenum.diesel,
                        mainscript.fluidenum.diesel => mainscript.fluidenum.gas,
                        var other => other,
                    },
                    chance = fluid.chance,
                };
    }

    void SetRounds(float amount)
    {
        if (ammo!.floatOrInt)
            ammo.SetFloatAmmo(amount);
        else
            ammo.SetIntAmmo((int)amount);
    }

    /// <param name="worst">Used when the template sets no range of its own.</param>
    void DrawConditionAtStart(int worst)
    {
        if (partconditions is not [var condition, ..])
            return;
        condition.randomStart = true;
        if (condition.randomMin == 0 && condition.randomMax == 0)
            condition.randomMax = worst;
    }

    void FillTanks()
    {
        if (tanks is [var first, ..])
        {
            first.RandomFluid();
            foreach (var tank in first.otherTanks)
                tank.RandomFluid();
        }
        foreach (var tank in randomizetanks)
            tank.RandomFluid();
    }
}
