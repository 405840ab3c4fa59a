/*
 * Keeps the player's health, food, water and bowel frame by frame, and carries out what changes
 * them. Eat, Drink, Heal and Damage only add to queues, from which Digest lets a share through
 * each frame, while the methods ending in Instant act at once. Health is kept twice, in hp and as
 * the amount in the blood tank: UpdHp reads the tank and UpdBlood writes it. Reading has to come
 * before writing, or what has bled out meanwhile is put back.
 */
namespace Dustway.Game;

/// <summary>The player's health, food, water and bowel, all in litres. Health is what the blood tank holds.</summary>
public sealed class survivalscript : Component
{
    const int SurvivalOn = 2;
    const float LowHealthShare = 0.25f;

    public fpscontroller player;
    public tankscript blood;
    public float hp,
        food,
        water,
        shit;
    public float maxHp,
        maxFood,
        maxWater,
        maxShit;

    /// <summary>What has been taken in or suffered, and has yet to take effect.</summary>
    public float toEat,
        toDrink,
        toShit,
        toHp;

    /// <summary>The share of those that takes effect in a second.</summary>
    public float delaySpeed;
    public float waterToPissRatio,
        foodToShitRatio;

    /// <summary>What a litre of blood, alcohol, or fuel and oil does when drunk.</summary>
    public float bloodToHpRatio,
        alcoholHeal,
        alcoholConvertToPiss,
        carFluidsDamage;

    /// <summary>Health a second when fully fed, and the share of that left with a full bowel or bladder.</summary>
    public float maxHealingSpeed,
        healingToiletFullModfiier;

    /// <summary>Per second: what is burnt, and the health lost when there is none left.</summary>
    public float foodLoss,
        waterLoss,
        foodDamage,
        waterDamage;
    public float defTemp,
        coldTemp,
        hotTemp;
    public float coldFoodLossModifier,
        hotFoodLossModifier,
        coldWaterLossModifier,
        hotWaterLossModifier;

    /// <summary>A sleeping body's pace, on top of the world's.</summary>
    public float sleepModifier;
    public float currentFoodLoss,
        currentWaterLoss,
        currentHeal,
        currentDamage;
    public List<wound> wounds = [];

    /// <summary>The bars have already been shown for this shortage.</summary>
    bool hpHurt,
        foodHurt,
        waterHurt;

    mainscript.fluidcontainer Bladder => player.piss.Tank.F;

    protected override void OnCreate() => Restart();

    protected override void OnFrame()
    {
        var M = mainscript.M;
        // With the cursor free nothing burns, heals or digests, and what is queued simply waits.
        if (!M.crsrLocked)
            return;
        // A longer frame counts as one second, so a stall cannot starve the player in one step.
        var dt = MathF.Min(Time.Delta, 1);
        var sleep = M.sleepModifier * (M.sleeping ? sleepModifier : 1);
        currentDamage = 0;
        // With any other setting food and water are held at their maximum, so no hunger damage
        // arises, though bleeding, wounds and healing carry on.
        if (M.GSettings.survival == SurvivalOn)
            Burn(dt, sleep, M.napszak.temp);
        else
            (food, water) = (maxFood, maxWater);
        // Exactly at the threshold the former state is kept: with maxHp 4, falling to 1 does not
        // warn yet, 0.9 does, and coming back to 1 does not arm the warning again.
        WarnOnce(ref hpHurt, hpHurt ? hp <= LowHealthShare * maxHp : hp < LowHealthShare * maxHp);

        currentHeal = HealingSpeed();
        // Runs even with zero damage, because it first reads the tank into hp. Healing before it
        // would write the old hp to the tank and undo the bleeding since the last frame.
        DamageInstant(currentDamage * dt * sleep, false);
        HealInstant(currentHeal * dt * sleep, false);
        shit = Maths.Clamp(shit, 0, maxShit);
        CloseWounds(dt);
        Digest(MathF.Min(Time.Delta * delaySpeed, 1));
    }

    public void Restart()
    {
        foreach (var old in wounds.Where(old => old.T != null))
            old.T.Destroy();
        wounds.Clear();
        (hp, food, water, shit) = (maxHp, 0.75f * maxFood, 0.6f * maxWater, 0.5f * maxShit);
        toEat = toDrink = toShit = toHp = 0;
        UpdBlood();
    }

    /// <summary>
    /// Makes the tank hold blood alone, exactly hp litres of it. An empty tank, a mixture or
    /// another fluid fails the pattern and is replaced by a single blood entry.
    /// </summary>
    public void UpdBlood()
    {
        var fluids = blood.F.fluids;
        if (fluids is not [{ type: mainscript.fluidenum.blood }])
        {
            fluids.Clear();
            fluids.Add(new() { type = mainscript.fluidenum.blood });
        }
        fluids[0].amount = hp;
    }

    /// <summary>Takes into account what has bled out.</summary>
    public void UpdHp(bool show)
    {
        ShowStats(show && blood.F.GetAmount() < hp);
        hp = blood.F.GetAmount();
    }

    public void Eat(float eatValue, float shitValue, float hpValue, float waterValue) =>
        (toEat, toShit, toHp, toDrink) = (toEat + eatValue, toShit + shitValue, toHp + hpValue, toDrink + waterValue);

    public void Drink(float d) => toDrink += d;

    /// <summary>
    /// Shares toHp with Damage, so what waits can cancel out: 0.3 healed and 0.5 suffered leave
    /// -0.2.
    /// </summary>
    public void Heal(float d, bool show) => toHp += d;

    public void Damage(float d, bool show) => toHp -= d;

    /// <summary>What so many litres of a mixture do to the body.</summary>
    public void Swallow(mainscript.fluidcontainer mixture, float litres)
    {
        float Of(mainscript.fluidenum kind) => litres * mixture.GetPercent(kind);
        Drink(Of(mainscript.fluidenum.water));
        Heal(Of(mainscript.fluidenum.blood) * bloodToHpRatio + Of(mainscript.fluidenum.alcohol) * alcoholHeal, false);
        ConvWaterToPiss(Of(mainscript.fluidenum.alcohol) * alcoholConvertToPiss);
        Damage(
            (Of(mainscript.fluidenum.oil) + Of(mainscript.fluidenum.gas) + Of(mainscript.fluidenum.diesel))
                * carFluidsDamage,
            false
        );
    }

    public void DamageInstant(float d, bool show)
    {
        ShowStats(show);
        UpdHp(show);
        hp = Maths.Clamp(hp - d, 0, maxHp);
        // Death may decline, for instance in god mode, so died is tested afresh below. A
        // survivor's tank is set to hp, and a dead player's is left as it is.
        if (hp <= 0)
            player.Death();
        if (!player.died)
            UpdBlood();
    }

    public void HealInstant(float d, bool show)
    {
        if (player.died)
            return;
        ShowStats(show);
        hp = Maths.Clamp(hp + d, 0, maxHp);
        UpdBlood();
    }

    /// <summary>Food that finds no room goes to the bowel, and water to the bladder.</summary>
    public void EatInstant(float eatValue, float shitValue, float hpValue, float waterValue)
    {
        // Worked out before the clamps below cut it off: 4.8 of 5 litres plus 0.5 leaves 0.3 over.
        // Negative amounts give no surplus.
        var (surplusFood, surplusWater) = (
            MathF.Max(food + eatValue - maxFood, 0),
            MathF.Max(water + waterValue - maxWater, 0)
        );
        food = Maths.Clamp(food + eatValue, 0, maxFood);
        water = Maths.Clamp(water + waterValue, 0, maxWater);
        shit = Maths.Clamp(shit + shitValue + surplusFood, 0, maxShit);
        Bladder.ChangeWithoutMix(surplusWater, false);
        ChangeHealth(hpValue, false);
    }

    public void ConvWaterToPiss(float amount)
    {
        water = Maths.Clamp(water - amount, 0, maxWater);
        Bladder.ChangeOne(waterToPissRatio * amount, mainscript.fluidenum.water);
    }

    void Burn(float dt, float sleep, float temp)
    {
        var (cold, hot) = (Maths.InverseLerp(defTemp, coldTemp, temp), Maths.InverseLerp(defTemp, hotTemp, temp));
        currentFoodLoss =
            foodLoss * sleep * Maths.Lerp(1, coldFoodLossModifier, cold * Maths.Lerp(1, hotFoodLossModifier, hot));
        currentWaterLoss =
            waterLoss * sleep * Maths.Lerp(1, coldWaterLossModifier, cold * Maths.Lerp(1, hotWaterLossModifier, hot));
        food = Maths.Clamp(food - currentFoodLoss * dt, 0, maxFood);
        shit += dt * currentFoodLoss * foodToShitRatio;
        ConvWaterToPiss(dt * currentWaterLoss);
        // WarnOnce also sets the flags that the damage below is summed from, so it has to come
        // first.
        WarnOnce(ref foodHurt, food <= 0);
        WarnOnce(ref waterHurt, water <= 0);
        currentDamage = (foodHurt ? foodDamage : 0) + (waterHurt ? waterDamage : 0);
    }

    float HealingSpeed()
    {
        // The scarcer of food and water sets the pace, and the fuller of bowel and bladder slows
        // it. With water at 0.5, food at 0.8, bowel at 0.25 and bladder at 0.6, fed is 0.5 and
        // room 0.4; a modifier of 0.2 then gives 0.52, so 0.26 of maxHealingSpeed.
        var fed = MathF.Min(Maths.InverseLerp(0, maxWater, water), Maths.InverseLerp(0, maxFood, food));
        var room = MathF.Min(
            Maths.InverseLerp(maxShit, 0, shit),
            Maths.InverseLerp(Bladder.maxC, 0, Bladder.GetAmount())
        );
        return fed * maxHealingSpeed * Maths.Lerp(healingToiletFullModfiier, 1, room);
    }

    void CloseWounds(float dt)
    {
        // Backwards, so that removing one does not shift those still to be visited.
        for (var i = wounds.Count - 1; i >= 0; i--)
            if (!wounds[i].Heal(dt))
                wounds.RemoveAt(i);
    }

    /// <summary>
    /// Moves a share from the queues into the body. With 1 litre queued and a share of 0.1, 0.1
    /// goes now and 0.09 next time, so the effect tails off. Health goes separately, to show the
    /// bars only for a noticeable change.
    /// </summary>
    void Digest(float share)
    {
        var (ceat, cdrink, cshit, chp) = (share * toEat, share * toDrink, share * toShit, share * toHp);
        Eat(-ceat, -cshit, -chp, -cdrink);
        EatInstant(ceat, cshit, 0, cdrink);
        ChangeHealth(chp, MathF.Abs(chp) > 0.01f);
    }

    void ChangeHealth(float change, bool show)
    {
        if (change > 0)
            HealInstant(change, show);
        else if (change < 0)
            DamageInstant(-change, show);
    }

    void WarnOnce(ref bool warned, bool lacking)
    {
        ShowStats(lacking && !warned);
        warned = lacking;
    }

    void ShowStats(bool show)
    {
        if (show)
            player.statsShowTime = Time.Now;
    }

    /// <summary>A hole that bleeds through its cap, less and less, and shrinks away.</summary>
    public sealed class wound
    {
        public Node T;
        public tankcapscript? TC;
        public Vector3 startScale;

        /// <summary>The seconds of healing left, and those it began with.</summary>
        public float hp,
            starthp;

        public wound(Node mark, tankcapscript? cap)
        {
            (T, TC, startScale) = (mark, cap, mark.LocalScale);
            // From 90 to 110 percent of woundHealTime, so 60 gives 54 to 66 seconds.
            hp = starthp = mainscript.M.woundHealTime * Dice.Range(0.9f, 1.1f);
        }

        /// <summary>False once it is gone.</summary>
        public bool Heal(float seconds)
        {
            if (T == null)
                return false;
            hp -= seconds;
            T.LocalScale = startScale * Maths.InverseLerp(0, starthp, hp);
            if (TC != null)
            {
                // Bleeding ends before the mark is gone: of 60 seconds, the valve is half open
                // with 37.5 left and shut with 15 left.
                TC.valve = Maths.InverseLerp(0.25f * starthp, starthp, hp);
                TC.UpdCap(false);
            }
            if (hp <= 0)
                T.Destroy();
            return hp > 0;
        }
    }
}
