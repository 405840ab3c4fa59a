namespace Dustway.Game;

public sealed partial class kaposztaleves
{
    /// <summary>A vehicle complete, and as a bare body.</summary>
    public sealed class ccar
    {
        public Template? full,
            kaszni;
    }

    public enum lastSpawnedEmu
    {
        /// <summary>Painted and worn as the sliders say.</summary>
        spawn,
        spawnonly,

        /// <summary>Every part in a condition and colour of its own.</summary>
        spawnF,

        /// <summary>One random condition and colour, which the parts stay near.</summary>
        spawnR,

        /// <summary>A random colour, and the condition that the slider says.</summary>
        spawnRP,
    }

    public Image ImgColorDisplay;

    /// <summary>The variant to spawn; anything but a number leaves it to chance.</summary>
    public TextField IF_RandomType;

    /// <summary>The paint's red, green and blue, its brightness, and the wear.</summary>
    public Slider SRcolor,
        SGcolor,
        SBcolor,
        SFcolor,
        SWorn;
    public ccar[] carList = [];
    public int selectedCar;

    Template? lastSpawnedG;
    int lastSpawnedCondition;
    lastSpawnedEmu emu;

    int Variant => int.TryParse(IF_RandomType.Text, out int variant) ? variant : -1;
    int Wear => (int)SWorn.Value;

    public Colour GetPaintColor()
    {
        float offset = (SFcolor.Value - 0.5f) * 2;
        float Channel(Slider slider) => Maths.Clamp01(offset + slider.Value);
        return new(Channel(SRcolor), Channel(SGcolor), Channel(SBcolor));
    }

    public void SelectCar(int i) => selectedCar = i;

    public void SpawnFull() => Spawn(carList[selectedCar].full);

    public void SpawnKaszni() => Spawn(carList[selectedCar].kaszni);

    public void SpawnFullRandom() => SpawnF(carList[selectedCar].full);

    public void SpawnRandom() => SpawnR(carList[selectedCar].full);

    public void SpawnRandomPainted() => SpawnRP(carList[selectedCar].full, Wear);

    public void Spawn(Template? g) => SpawnAs(lastSpawnedEmu.spawn, g, Wear);

    public void SpawnOnly(Template? g) => SpawnAs(lastSpawnedEmu.spawnonly, g, lastSpawnedCondition);

    public void SpawnF(Template? g) => SpawnAs(lastSpawnedEmu.spawnF, g, lastSpawnedCondition);

    public void SpawnR(Template? g) => SpawnAs(lastSpawnedEmu.spawnR, g, lastSpawnedCondition);

    public void SpawnRP(Template? g, int condition) => SpawnAs(lastSpawnedEmu.spawnRP, g, condition);

    public void LastSpawn() => SpawnAs(emu, lastSpawnedG, lastSpawnedCondition);

    void SpawnAs(lastSpawnedEmu mode, Template? g, int condition)
    {
        if (g == null)
            return;
        (emu, lastSpawnedG, lastSpawnedCondition) = (mode, g, condition);
        _ = mode switch
        {
            lastSpawnedEmu.spawn => M.Spawn(g, GetPaintColor(), Wear, Variant),
            lastSpawnedEmu.spawnonly => M.Spawn(g, Variant),
            lastSpawnedEmu.spawnF => M.Spawn(g, fullrandom: true, -1, Variant),
            lastSpawnedEmu.spawnR => M.Spawn(g, fullrandom: false, -1, Variant),
            _ => M.Spawn(g, fullrandom: false, condition, Variant),
        };
    }
}
