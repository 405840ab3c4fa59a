/*
 * Stores and restores the state of weapons, ammunition, radios, paint, worn items, food and other
 * loose things. Of builds a record from a component, and SetTosave writes it back, in several
 * cases ending with a refresh that must follow the assignments. save_weapon nests save_bbgun and
 * save_revolver, which hold data only and are filled and applied by save_weapon itself. Some
 * values are replayed through calls with wider effects, such as dressing the player or lighting an
 * ember.
 */
namespace Dustway.Game;

// The sub-records of weapons, tools and other loose items. Each knows how to copy its component and how to put it back.

public sealed class save_ammo
{
    /// <summary>
    /// The ammunition type is kept as its enum number, so renumbering ammoType would change what
    /// existing records mean.
    /// </summary>
    public int type,
        count;
    public bool floatOrInt;
    public float fammo;

    public static save_ammo Of(ammoscript ammo) =>
        new()
        {
            type = (int)ammo.tipus,
            count = ammo.ammo,
            floatOrInt = ammo.floatOrInt,
            fammo = ammo.fammo,
        };

    public void SetTosave(ammoscript ammo)
    {
        ammo.SetIntAmmo(count);
        ammo.floatOrInt = floatOrInt;
        ammo.SetFloatAmmo(fammo);
        ammo.tipus = (mainscript.ammoType)type;
    }
}

public sealed class save_weapon
{
    /// <summary>
    /// Null when the weapon had no such part. SetTosave applies a part only if both the record and
    /// the weapon have it.
    /// </summary>
    public save_bbgun? bbgun;
    public save_revolver? revolver;
    public float FRValue;
    public bool hasMag;

    public static save_weapon Of(weaponscript weapon) =>
        new()
        {
            bbgun = weapon.bbgun == null ? null : new() { power = weapon.bbgun.power },
            revolver =
                weapon.revolver == null
                    ? null
                    : new()
                    {
                        bullets = [.. weapon.revolver.bullets],
                        CylinderRotation = weapon.revolver.CylinderRotated,
                    },
            FRValue = weapon.FRValue,
            hasMag = weapon.hasMag,
        };

    public void SetTosave(weaponscript weapon)
    {
        if (bbgun != null && weapon.bbgun != null)
            weapon.bbgun.power = bbgun.power;
        if (revolver != null && weapon.revolver != null)
        {
            // Spreading into a new collection keeps the record and the weapon from sharing one, so
            // firing later cannot alter the record.
            weapon.revolver.bullets = [.. revolver.bullets];
            weapon.revolver.RotateTo(revolver.CylinderRotation);
            weapon.revolver.started = true;
        }
        weapon.FRValue = FRValue;
        weapon.hasMag = hasMag;
        // Runs after the parts, FRValue and hasMag are set, so that the refresh sees the whole
        // restored state.
        weapon.Refresh(false);
    }
}

public sealed class save_bbgun
{
    public int power;
}

public sealed class save_revolver
{
    public bool[] bullets = [];
    public int CylinderRotation;
}

public sealed class save_radioscript
{
    public bool ON;
    public float volume;

    /// <summary>The tuning.</summary>
    public float teker;
    public bool amfm;

    public static save_radioscript Of(radioscript radio) =>
        new()
        {
            ON = radio.ON,
            volume = radio.v,
            teker = radio.currentTeker,
            amfm = radio.amfm,
        };

    public void SetTosave(radioscript radio) =>
        (radio.ON, radio.v, radio.currentTeker, radio.amfm) = (ON, volume, teker, amfm);
}

public sealed class save_color
{
    public float[] c = [];

    public static save_color Of(colorscript paint) => new() { c = [paint.color.R, paint.color.G, paint.color.B] };

    /// <summary>
    /// Needs red, green and blue in c, in that order. With fewer than three entries the indexing
    /// throws before the paint is changed. Alpha is not stored and comes back as 1.
    /// </summary>
    public void SetTosave(colorscript paint)
    {
        paint.color = new(c[0], c[1], c[2], 1);
        paint.set = true;
    }
}

public sealed class save_slideOnCollider
{
    public bool disabled;

    public static save_slideOnCollider Of(objSlideOnColliderScript tool) => new() { disabled = tool.disabled };

    public void SetTosave(objSlideOnColliderScript tool)
    {
        // Only switches off: a record with disabled false leaves the tool as it is.
        if (disabled)
            tool.Disable();
    }
}

public sealed class save_randomType
{
    public int tipus;

    public static save_randomType Of(randomTypeSelector selector) => new() { tipus = selector.rtipus };

    public void SetTosave(randomTypeSelector selector)
    {
        selector.started = false;
        selector.rtipus = tipus;
        // Needs rtipus in place first, since the refresh has to show the saved type. The started
        // flag is down during this call and raised after it.
        selector.Refresh(looksOnly: true);
        selector.started = true;
    }
}

public sealed class save_randomScale
{
    /// <summary>
    /// Three parallel arrays, where one index across them gives the scale of the entry at that
    /// position.
    /// </summary>
    public float[] x = [],
        y = [],
        z = [];

    public static save_randomScale Of(randomScaleScript scaler) =>
        new()
        {
            x = [.. scaler.scales.Select(entry => entry.scale.X)],
            y = [.. scaler.scales.Select(entry => entry.scale.Y)],
            z = [.. scaler.scales.Select(entry => entry.scale.Z)],
        };

    public void SetTosave(randomScaleScript scaler)
    {
        // Take limits the loop to the saved entries: with three saved and five present, the last
        // two keep their scale. The y and z arrays must be at least as long as x.
        foreach (var (index, entry) in scaler.scales.Take(x.Length).Index())
            entry.scale = new(x[index], y[index], z[index]);
        scaler.loaded = true;
        scaler.Refresh();
    }
}

public sealed class save_ginlamp
{
    public float value;

    public static save_ginlamp Of(ginlampscript lamp) => new() { value = lamp.value };

    public void SetTosave(ginlampscript lamp) => lamp.value = value;
}

public sealed class save_wear
{
    /// <summary>Above 0 while the player wears the item.</summary>
    public int player;

    public static save_wear Of(wearable worn) => new() { player = worn.player };

    /// <summary>
    /// Takes the item as well because the player wears a pickupable, not the wearable component.
    /// Setting the number alone would not dress the player, hence the call to Wear.
    /// </summary>
    public void SetTosave(wearable worn, pickupable item)
    {
        worn.player = player;
        if (player > 0)
            mainscript.M.player.Wear(item);
    }
}

public sealed class save_food
{
    public bool ateOnce;
    public int index;
    public float hp;

    public static save_food Of(ediblescript food) =>
        new()
        {
            ateOnce = food.ateOnce,
            index = food.index,
            hp = food.hp,
        };

    public void SetTosave(ediblescript food)
    {
        food.ateOnce = ateOnce;
        food.hp = hp;
        food.index = index;
        // Follows the assignment of index and hp, so the parts are updated from the loaded values.
        food.UpdParts(false);
        // Food that has been started and has an ember gets it lit again; other food skips this.
        if (ateOnce && food.ember != null)
        {
            Log.Note("temp_tosave.food.ember.Up()");
            food.ember.Up();
        }
    }
}
