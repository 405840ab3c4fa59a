namespace Dustway.Game;

/// <summary>A counter of numbered drums that carry like a mechanical odometer's.</summary>
public sealed class forgoszamlap : Component
{
    /// <summary>One drum.</summary>
    public sealed class szam
    {
        public Node T;
        public Renderer? r;
        public Material? MOn,
            MOff;

        /// <summary>Its place: 0 for the first drum, 1 for the next.</summary>
        public int helyiertekHatvany;

        /// <summary>The digit it shows, with its fraction.</summary>
        public float alakiertek;
        public float angle;

        /// <summary>Turns smoothly, not only on a carry.</summary>
        public bool continous;
        public bool x,
            y,
            z,
            inv;

        /// <summary>Its digit is written from outside, like the hand of a clock.</summary>
        public bool direct;
    }

    const float Easing = 20;

    /// <summary>The number base.</summary>
    public int szamrendszer = 10;

    /// <summary>The number of drums after the decimal point.</summary>
    public float tizedesjegyek;
    public bool useMultiplier;
    public float multiplier;

    /// <summary>The drums, least significant first.</summary>
    public szam[] szamok = [];

    public void TurnOn()
    {
        foreach (var drum in szamok)
            drum.r.Dress(drum.MOn);
    }

    public void TurnOff()
    {
        foreach (var drum in szamok)
            drum.r.Dress(drum.MOff);
    }

    public void Upd(double value)
    {
        if (useMultiplier)
            value *= multiplier;
        foreach (var drum in szamok)
        {
            if (drum.direct)
                continue;
            double fullTurn = Math.Pow(szamrendszer, drum.helyiertekHatvany - tizedesjegyek + 1);
            drum.alakiertek = fullTurn == 0 ? 0 : (float)(value % fullTurn / fullTurn * szamrendszer);
        }
    }

    protected override void OnFrame()
    {
        float degreesPerDigit = 360f / szamrendszer;
        float lastDigit = szamrendszer - 1;
        bool allNinesBelow = true;
        for (int index = 0; index < szamok.Length; index++)
        {
            var drum = szamok[index];
            float shown = drum.alakiertek;
            if (index > 0 && !drum.continous)
                shown = MathF.Truncate(shown) + (allNinesBelow ? Maths.Clamp01(szamok[0].alakiertek - lastDigit) : 0);
            allNinesBelow &= drum.alakiertek >= lastDigit;

            float turn = Maths.DeltaAngle(drum.angle, shown * degreesPerDigit);
            drum.angle = (drum.angle + turn * Maths.Clamp01(Time.Delta * Easing)) % 360;
            var axis = Mechanics.FirstAxis(drum.x || !(drum.y || drum.z), drum.y);
            drum.T.LocalAngles = axis * (drum.inv ? -drum.angle : drum.angle);
        }
    }
}
