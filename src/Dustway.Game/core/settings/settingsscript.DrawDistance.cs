/*
 * Holds one set of distances and can fill itself with a mix of two others. RefreshInMain turns the
 * draw distance slider into a share between DDSmin and DDSmax, calls Blend on the set that
 * mainscript.M owns, and then overwrites drawDistance with the slider's own value. The two end
 * sets are only read, so they can be blended from again at each change of the settings.
 */
namespace Dustway.Game;

public sealed partial class settingsscript
{
    /// <summary>How far, in metres, each kind of thing is drawn, generated and kept.</summary>
    public sealed class DrawDistanceSetting
    {
        public float drawDistance;
        /// <summary>
        /// Blended with the same share as the distances, so it follows the draw distance slider
        /// too, as do the two shader amounts below.
        /// </summary>
        public float fogModifier;
        public float Cam1FarPlane;
        public float Cam2NearPlane;
        public float Cam2FarPlane;
        /// <summary>
        /// The Gen and Remove fields come in pairs. Because both of a pair are blended with the
        /// same share, a pair whose removal distance is the larger at both ends stays that way for
        /// shares from 0 to 1. With generation from 100 to 500 and removal from 150 to 600, a share
        /// of 0.5 gives 300 and 375.
        /// </summary>
        public float TerrainGenDist;
        public float TerrainRemoveDist;
        public float DistantTerrainGenDist;
        public float DistantTerrainRemoveDist;
        public float DistantTerrain2GenDist;
        public float DistantTerrain2RemoveDist;
        public float DistantTerrainShader1Near;
        public float DistantTerrainShader1Far;
        public float DistantTerrainShader1Amount;
        public float DistantTerrainShader2Near;
        public float DistantTerrainShader2Far;
        public float DistantTerrainShader2Amount;
        public float ObjGenDist;
        public float ObjRemoveDist;
        public float MountainGenDist;
        public float MountainRemoveDist;
        public float BuildingGenDist;
        public float BuildingRemoveDist;
        /// <summary>
        /// Has no removal distance beside it here, unlike terrain, objects, mountains and
        /// buildings.
        /// </summary>
        public float RoadGenDist;
        public float ItemRemoveDist;
        public float ItemSpawnDist;
        /// <summary>
        /// Freezing and unfreezing have separate distances, blended independently, so the order
        /// between them is whatever the two end sets give.
        /// </summary>
        public float ItemFreezeDist;
        public float ItemUnFreezeDist;

        /// <summary>
        /// Overwrites this set in place, so whoever holds a reference to it sees the new distances.
        /// A share of 0 gives the values of shortest and 1 those of longest; with ends of 1000 and
        /// 5000, a share of 0.25 gives 2000. Call it on a third set, because calling it on one of
        /// the ends would lose that end for later blends. A field added to the class needs its own
        /// line here, or it keeps its old value when the slider moves.
        /// </summary>
        public void Blend(DrawDistanceSetting shortest, DrawDistanceSetting longest, float share)
        {
            // RefreshInMain replaces this result straight afterwards with the exact slider value;
            // the other fields keep what is blended here.
            drawDistance = Maths.Lerp(shortest.drawDistance, longest.drawDistance, share);
            fogModifier = Maths.Lerp(shortest.fogModifier, longest.fogModifier, share);
            Cam1FarPlane = Maths.Lerp(shortest.Cam1FarPlane, longest.Cam1FarPlane, share);
            Cam2NearPlane = Maths.Lerp(shortest.Cam2NearPlane, longest.Cam2NearPlane, share);
            Cam2FarPlane = Maths.Lerp(shortest.Cam2FarPlane, longest.Cam2FarPlane, share);
            TerrainGenDist = Maths.Lerp(shortest.TerrainGenDist, longest.TerrainGenDist, share);
            TerrainRemoveDist = Maths.Lerp(shortest.TerrainRemoveDist, longest.TerrainRemoveDist, share);
            DistantTerrainGenDist = Maths.Lerp(shortest.DistantTerrainGenDist, longest.DistantTerrainGenDist, share);
            DistantTerrainRemoveDist = Maths.Lerp(
                shortest.DistantTerrainRemoveDist,
                longest.DistantTerrainRemoveDist,
                share
            );
            DistantTerrain2GenDist = Maths.Lerp(shortest.DistantTerrain2GenDist, longest.DistantTerrain2GenDist, share);
            DistantTerrain2RemoveDist = Maths.Lerp(
                shortest.DistantTerrain2RemoveDist,
                longest.DistantTerrain2RemoveDist,
                share
            );
            DistantTerrainShader1Near = Maths.Lerp(
                shortest.DistantTerrainShader1Near,
                longest.DistantTerrainShader1Near,
                share
            );
            DistantTerrainShader1Far = Maths.Lerp(
                shortest.DistantTerrainShader1Far,
                longest.DistantTerrainShader1Far,
                share
            );
            DistantTerrainShader1Amount = Maths.Lerp(
                shortest.DistantTerrainShader1Amount,
                longest.DistantTerrainShader1Amount,
                share
            );
            DistantTerrainShader2Near = Maths.Lerp(
                shortest.DistantTerrainShader2Near,
                longest.DistantTerrainShader2Near,
                share
            );
            DistantTerrainShader2Far = Maths.Lerp(
                shortest.DistantTerrainShader2Far,
                longest.DistantTerrainShader2Far,
                share
            );
            DistantTerrainShader2Amount = Maths.Lerp(
                shortest.DistantTerrainShader2Amount,
                longest.DistantTerrainShader2Amount,
                share
            );
            ObjGenDist = Maths.Lerp(shortest.ObjGenDist, longest.ObjGenDist, share);
            ObjRemoveDist = Maths.Lerp(shortest.ObjRemoveDist, longest.ObjRemoveDist, share);
            MountainGenDist = Maths.Lerp(shortest.MountainGenDist, longest.MountainGenDist, share);
            MountainRemoveDist = Maths.Lerp(shortest.MountainRemoveDist, longest.MountainRemoveDist, share);
            BuildingGenDist = Maths.Lerp(shortest.BuildingGenDist, longest.BuildingGenDist, share);
            BuildingRemoveDist = Maths.Lerp(shortest.BuildingRemoveDist, longest.BuildingRemoveDist, share);
            RoadGenDist = Maths.Lerp(shortest.RoadGenDist, longest.RoadGenDist, share);
            ItemRemoveDist = Maths.Lerp(shortest.ItemRemoveDist, longest.ItemRemoveDist, share);
            ItemSpawnDist = Maths.Lerp(shortest.ItemSpawnDist, longest.ItemSpawnDist, share);
            ItemFreezeDist = Maths.Lerp(shortest.ItemFreezeDist, longest.ItemFreezeDist, share);
            ItemUnFreezeDist = Maths.Lerp(shortest.ItemUnFreezeDist, longest.ItemUnFreezeDist, share);
        }
    }
}
