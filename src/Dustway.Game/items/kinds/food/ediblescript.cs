namespace Dustway.Game;

/// <summary>Something to eat or smoke: either in portions, a bite each, or shrinking steadily like a cigarette.</summary>
public sealed class ediblescript : Component
{
    public enum soundType
    {
        eat,
        crunchy,
        own,
    }

    /// <summary>One portion made of several objects.</summary>
    public sealed class foodPart
    {
        public Node[] parts = [];
    }

    public tosaveitemscript? tosave;
    public ls.w text;
    public bool isSmoke,
        dontShowStats;

    /// <summary>What the whole item gives.</summary>
    public float foodValue,
        waterValue,
        shitValue,
        hpValue;

    /// <summary>The model for each number of portions eaten, or the pieces that shrink.</summary>
    public Node[] parts = [];
    public bool moreParts;
    public foodPart[] moreFoodParts = [];

    /// <summary>Portions eaten so far.</summary>
    public int index;
    public bool ateOnce,
        destroyOnEnd,
        spawnIfShot;

    /// <summary>It is used up steadily; it goes on by itself once begun.</summary>
    public bool continous,
        continousAuto;

    /// <summary>The share that is left, and the shares a second that go in the mouth and by themselves.</summary>
    public float hp = 1,
        eatSpeed,
        autoEatSpeed;

    /// <summary>The pose of each shrinking piece when whole and when used up.</summary>
    public Node[] start = [],
        end = [];
    public emberScript? ember;
    public bool emberInAuto;

    public bool hasParticle;
    public Node? particlePos;
    public mainscript.foodParticleType particleType;
    public int minParticle,
        maxParticle;
    public soundType sound;
    public SoundClip? clip;
    public float volume;

    int Portions => moreParts ? moreFoodParts.Length : parts.Length;

    static mainscript M => mainscript.M;

    /// <summary>One bite, or one frame's draw. Returns the food in it.</summary>
    public float Eat(out float shit, out float health, out float water, bool playSound, bool auto)
    {
        shit = health = water = 0;
        if (hp <= 0 || (!continous && index >= Portions))
            return 0;
        ateOnce = true;
        if (continous)
            Burn(auto);
        else
            index++;
        if (playSound && !continous)
            SoundBite();
        if (hasParticle)
            Crumble(particlePos != null ? particlePos : Node);
        UpdParts(true);
        (shit, health, water) = (shitValue / Portions, hpValue / Portions, waterValue / Portions);
        return foodValue / Portions;
    }

    public void UpdParts(bool updMulti)
    {
        index = Math.Clamp(index, 0, Portions);
        if (continous)
            Shrink();
        else
            ShowPortion();
        if (updMulti)
            UpdMulti();
    }

    public void UpdMulti()
    {
        if (M.multi && tosave != null)
            sns.s.SFood(tosave.idInSave, index, hp, ateOnce);
    }

    /// <summary>A hit splits it in two, or else knocks a portion off.</summary>
    public void Shot(bool onlySeparate)
    {
        int half = (Portions - index) / 2;
        if (spawnIfShot && half > 0)
        {
            for (int portion = 0; portion < half; portion++)
                RemoveOne();
            Spawn(half);
        }
        else if (!onlySeparate)
            RemoveOne();
    }

    public void Spawn(int spawn)
    {
        var template = itemdatabase.d.ReturnItem(tosave!.category, tosave.id);
        var piece = template.Create(Node.ExactPosition, Node.Rotation * Quaternion.Euler(0, 180, 0));
        piece.Get<ediblescript>()!.SetRemainingTo(spawn);
        piece.Get<tosaveitemscript>()!.FStart();
    }

    public void RemoveOne() => Eat(out _, out _, out _, playSound: false, auto: false);

    public void SetRemainingTo(int i) => SetIndexTo(Portions - i);

    public void SetIndexTo(int eaten)
    {
        index = eaten;
        UpdParts(true);
    }

    protected override void OnStart()
    {
        if (!ateOnce)
            hp = 1;
        UpdParts(mainscript.isServerOrNoMulti());
    }

    protected override void OnFrame()
    {
        if (continousAuto && ateOnce)
            Eat(out _, out _, out _, playSound: true, auto: true);
    }

    void Burn(bool auto)
    {
        hp = Maths.Clamp01(hp - (auto ? autoEatSpeed : eatSpeed) * Time.Delta);
        if (ember != null && (!auto || emberInAuto))
            ember.Up();
        if (ember != null && hp == 0)
            ember.End();
    }

    void SoundBite()
    {
        if (sound == soundType.eat)
            (clip, volume) = (M.soundEat.AnyClip(), M.eatVolume);
        else if (sound == soundType.crunchy)
            (clip, volume) = (M.soundEatCrunchy.AnyClip(), M.eatCrunchyVolume);
        mainscript.PlayClipAtPoint(clip, M.player.Cam.Node.Position, volume);
    }

    void Crumble(Node from)
    {
        int count = Dice.Range(minParticle, maxParticle + 1);
        if (count > 0)
            M.FoodParticle(particleType, from.Position, from.Forward, count);
    }

    void Shrink()
    {
        for (int piece = 0; piece < parts.Length; piece++)
        {
            parts[piece].PlaceBetween(end[piece], start[piece], hp);
            parts[piece].Rotation = Maths.Lerp(end[piece].Rotation, start[piece].Rotation, hp);
            parts[piece].LocalScale = Maths.Lerp(end[piece].LocalScale, start[piece].LocalScale, hp);
        }
    }

    void ShowPortion()
    {
        if (moreParts)
            foreach (var group in moreFoodParts)
                group.parts.ShowAll(false);
        else
            parts.ShowAll(false);
        if (index < Portions && moreParts)
            moreFoodParts[index].parts.ShowAll(true);
        else if (index < Portions)
            parts[index].Active = true;
        else if (destroyOnEnd)
            Node.RemoveForGood();
    }
}
