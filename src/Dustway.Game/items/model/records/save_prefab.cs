namespace Dustway.Game;

/// <summary>One saved item. A sub-record is null when the item has no such component. Misspellings are file format.</summary>
public sealed class save_prefab
{
    public int categoryID;
    public int prefabID;

    /// <summary>Absolute: the scene position minus the world offset.</summary>
    public posrot transform;

    /// <summary>The inventory slot counted from 1, or 0.</summary>
    public int inIninventory;
    public bool buried;
    public bool isPhyslocked;
    public int phyLockParentID;
    public int phyLockID;
    public save_partcondition[]? partconditions;
    public save_ammo? ammo;
    public save_weapon? weapon;
    public save_tankscript[]? tanks;
    public save_tankcapscript[]? tankcapscripts;
    public save_partslotscript[]? partslotscripts;
    public save_usablescript[]? usable;
    public save_radioscript? radio;
    public save_meterscript? meter;
    public save_carscript? car;
    public save_engine? engine;
    public save_flashlightscrip? flashlight;
    public save_attachable? attachable;
    public save_nyulscript? nyul;
    public save_ragdollpos? ragdollpos;
    public save_busdoors? busdoorscript;
    public save_color[]? colors;
    public save_slideOnCollider? slideOnCollider;
    public save_rendszam? rendszam;
    public save_randomType[]? randoms;
    public save_door_rot[]? door_rots;
    public save_ginlamp? ginlamp;
    public save_wear? wear;
    public save_food? food;
    public save_outfit? outfit;
    public save_randomScale[]? randomScales;
    public save_newai? newai;
    public save_painting? painting;

    /// <summary>Always null.</summary>
    public save_interiorLight[]? interiorLights;
}
