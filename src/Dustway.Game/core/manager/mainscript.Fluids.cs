namespace Dustway.Game;

public sealed partial class mainscript
{
    public enum fluidenum
    {
        gas,
        oil,
        alcohol,
        water,
        blood,
        diesel,
    }

    /// <summary>What a car of the start car's kind burns most of; petrol where there is none.</summary>
    public fluidenum StartCarFuel =>
        Cars.Where(car => car.carType == StartCar && car.Engine != null)
            .Select(car => car.Engine!.FuelConsumption.fluids.MaxBy(fuel => fuel.amount))
            .FirstOrDefault(fuel => fuel != null)
            ?.type
        ?? fluidenum.gas;

    /// <summary>What one kind of fluid is called and looks like.</summary>
    public sealed class fluidtype
    {
        public string name;
        public ls.w lname;
        public fluidenum type;
        public Colour color;

        /// <summary>The colour of its flame or exhaust smoke.</summary>
        public Colour burnColor;
    }

    /// <summary>One kind in a mixture. A litre weighs a kilogram.</summary>
    public sealed class fluid
    {
        public fluidenum type;
        public float amount;

        public fluid() { }

        public fluid(fluidenum _type, float _amount) => (type, amount) = (_type, _amount);
    }

    /// <summary>A mixture of fluids with a capacity in litres. Spent entries stay until the owner removes them.</summary>
    public sealed class fluidcontainer
    {
        /// <summary>From this share on, a kind colours the flame fully.</summary>
        const float FullFlameShare = 0.15f;
        const float ExplosiveShare = 0.4f;
        const float ExplosiveLitres = 0.2f;

        public float maxC;
        public List<fluid> fluids = [];

        public float GetAmount()
        {
            float total = 0;
            foreach (var entry in fluids)
                total += entry.amount;
            return total;
        }

        /// <summary>A kind's share of the mixture, from 0 to 1.</summary>
        public float GetPercent(fluidenum type)
        {
            float total = GetAmount();
            return Find(type) is { } entry && total != 0 ? entry.amount / total : 0;
        }

        /// <summary>Adds as much as fits, or removes without limit. Returns the change made.</summary>
        public float ChangeOne(float amount, fluidenum type)
        {
            amount = Math.Min(amount, maxC - GetAmount());
            if (Find(type) is { } entry)
                entry.amount += amount;
            else if (amount > 0)
                fluids.Add(new(type, amount));
            else
                return 0;
            return amount;
        }

        /// <summary>Changes the whole mixture in its present proportions, faster while the player sleeps.</summary>
        public void ChangeWithoutMix(float amount, bool useSleep = true)
        {
            if (useSleep)
                amount *= M.sleepModifier;
            foreach (var entry in fluids)
                entry.amount += amount * GetPercent(entry.type);
        }

        /// <summary>Pours from <paramref name="C2"/> into this container, in the source's proportions.</summary>
        /// <param name="directPour">Takes the fluid out of the source too; a stream has already done that.</param>
        /// <param name="toFilter">With <paramref name="filter"/>, the kinds that leave the source but do not stay here.</param>
        public void pour(
            fluidcontainer C2,
            float value,
            bool directPour,
            bool filter = false,
            List<fluidenum>? toFilter = null
        )
        {
            float step = M.sleepModifier * value;
            for (int index = 0; index < C2.fluids.Count; index++)
            {
                var type = C2.fluids[index].type;
                float litres = step * C2.GetPercent(type);
                float taken = ChangeOne(litres, type);
                if (directPour)
                    C2.ChangeOne(-taken, type);
                if (filter && toFilter != null && toFilter.Contains(type))
                    ChangeOne(-litres, type);
            }
        }

        public Colour GetColor()
        {
            Colour mixed = default;
            foreach (var entry in fluids)
                mixed += M.fluids[(int)entry.type].color * GetPercent(entry.type);
            return mixed;
        }

        public Colour GetBurnColor()
        {
            Colour mixed = default;
            for (int index = 0; index < fluids.Count; index++)
            {
                var type = fluids[index].type;
                mixed += M.fluids[(int)type].burnColor * Maths.Clamp01(GetPercent(type) / FullFlameShare);
                if (index > 0)
                    mixed *= 0.5f;
            }
            return mixed;
        }

        public bool isExplosive()
        {
            float explosive = 0;
            foreach (var entry in fluids)
            foreach (var type in M.explosivefluids)
                explosive += entry.type == type ? entry.amount : 0;
            float total = GetAmount();
            return total > ExplosiveLitres && explosive / total > ExplosiveShare;
        }

        /// <summary>How well, from 0 to 1, an engine that needs <paramref name="consumption"/> runs on this mixture.</summary>
        public float canRun(fluidcontainer consumption)
        {
            float worst = fluids.Count == 0 ? 0 : 1;
            foreach (var needed in consumption.fluids)
            {
                float share = consumption.GetPercent(needed.type);
                worst = Math.Min(worst, share == 0 ? 0 : Maths.Clamp01(GetPercent(needed.type) / share));
            }
            return worst;
        }

        fluid? Find(fluidenum type)
        {
            foreach (var entry in fluids)
                if (entry.type == type)
                    return entry;
            return null;
        }
    }
}
