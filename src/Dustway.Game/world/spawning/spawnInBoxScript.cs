namespace Dustway.Game;

/// <summary>Puts something in a container: one thing, or a small stack of it.</summary>
public sealed class spawnInBoxScript : Component
{
    /// <summary>One row of a content table.</summary>
    public sealed class boxspawnclass
    {
        public bool itemNameInsteadOfCategory;
        public string category = "";

        /// <summary>A weight; a row of 0 is never drawn.</summary>
        public float chance;

        public static Template? Pick(boxspawnclass[] table)
        {
            float r = Dice.Range(0f, table.Sum(row => row.chance));
            float total = 0;
            foreach (var row in table)
            {
                if ((total += row.chance) <= r)
                    continue;
                int number = newRandomStuffSpawnScript.SelectItem(row.category, row.itemNameInsteadOfCategory);
                return itemdatabase.d.ReturnItem(itemdatabase.ItemCategory, number);
            }
            return null;
        }
    }

    const float StackSpread = 0.15f;

    public bool disableSpawn;
    public boxspawnclass[] spawn = [];
    public mountStuff? mount;
    public Node? spawnPos;

    /// <summary>Create the content at once. Only then does it outlive a save: the roll itself is not stored.</summary>
    public bool spawnBeforeOpen;
    public bool spawned;
    public bool opened;

    Template? spawnObj;

    /// <summary>Rolls the content. A client gets it from the host.</summary>
    public void FStart()
    {
        if (disableSpawn || !mainscript.isServerOrNoMulti())
            return;
        spawnObj = boxspawnclass.Pick(spawn);
        if (spawnBeforeOpen)
            Spawn();
    }

    public void Opened()
    {
        if (opened)
            return;
        Spawn();
        opened = true;
    }

    public void Spawn()
    {
        if (disableSpawn || spawned || spawnObj == null)
            return;
        spawned = true;
        if (spawnPos == null)
            spawnPos = Node;

        var first = Create(spawnObj, spawnPos.Position);
        int most = first.Get<massScript>() is { } mass ? mass.maxCountIfSpawnedInBox : 0;
        for (int more = most > 0 ? Dice.Range(0, most) : 0; more > 0; more--)
            Create(spawnObj, spawnPos.Position + Dice.OnSphere * spawnPos.LocalScale.X * StackSpread);

        if (mount == null)
            return;
        mount.FStart();
        mount.QuickFreeze(true);
        mount.Enabled = false;
    }

    Node Create(Template template, Vector3 at)
    {
        var thing = template.Create(at, spawnPos!.Rotation);
        if (thing.Get<pickupable>() is { } pickup)
            pickup.cantPickupWhileMount = true;
        if (thing.Get<tosaveitemscript>() is { } item)
        {
            item.FStart();
            item.RandomSpawned();
        }
        return thing;
    }
}
