using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>The ground, the road surface with its lane marks, and a raised sidewalk slab under every block.</summary>
static class StreetBuilder
{
    public static void BuildGround(CityContext ctx)
    {
        float half = CityGrid.Half;
        float outer = CityTuning.GroundSize * 0.5f;
        // Grass only outside the city: under the asphalt it would fight it for depth far away.
        var ground = ctx.Root.CreateChild("Ground");
        ground.Layer = Layers.Ground;
        ground.AddComponent<GroundCollider>(c => c.Size = new Vector2(CityTuning.GroundSize, CityTuning.GroundSize));
        float band = outer - half;
        var grassAt = new Vector2(-outer, -outer);
        Tiles(ctx, ground, "Grass", grassAt, new Vector2(-outer, half), new Vector2(outer, outer), CityMaterials.GrassTile, CityMaterials.Grass);
        Tiles(ctx, ground, "Grass", grassAt, new Vector2(-outer, -outer), new Vector2(outer, -half), CityMaterials.GrassTile, CityMaterials.Grass);
        Tiles(ctx, ground, "Grass", grassAt, new Vector2(half, -half), new Vector2(outer, half), CityMaterials.GrassTile, CityMaterials.Grass);
        Tiles(ctx, ground, "Grass", grassAt, new Vector2(-outer, -half), new Vector2(-half, half), CityMaterials.GrassTile, CityMaterials.Grass);
        WorldEdge(ctx, outer);

        var roads = ctx.Streets.CreateChild("Roads");
        roads.Layer = Layers.Ground;
        roads.Transform.LocalPosition = new Vector3(0, 0.01f, 0);
        Tiles(ctx, roads, "Road", new Vector2(-half), new Vector2(-half), new Vector2(half), CityMaterials.AsphaltTile, CityMaterials.Asphalt);
        ctx.Static("LaneMarks", ctx.Streets, new Vector3(0, CityTuning.MarkHeight, 0), LaneMarks(), CityMaterials.LaneMark, Layers.Ground);
    }

    // Side of a ground tile: about a renderer chunk's cell, so the near ground is drawn apart from the far.
    const float GroundPiece = 60f;

    /// <summary>
    /// Flat ground over the rectangle <paramref name="min"/>..<paramref name="max"/> in pieces of at most
    /// <see cref="GroundPiece"/> metres, each its own renderer. The texture runs on from <paramref name="origin"/> across
    /// every piece as over one face, so the pieces look like one surface; the renderer can then tell the near ground,
    /// clear of the fog, from the far.
    /// </summary>
    static void Tiles(CityContext ctx, SceneObject parent, string name, Vector2 origin, Vector2 min, Vector2 max, float tile, Material material)
    {
        int nx = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / GroundPiece));
        int nz = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / GroundPiece));
        for (int i = 0; i < nx; i++)
        {
            float x0 = min.X + (max.X - min.X) * i / nx, x1 = min.X + (max.X - min.X) * (i + 1) / nx;
            for (int k = 0; k < nz; k++)
            {
                float z0 = min.Y + (max.Y - min.Y) * k / nz, z1 = min.Y + (max.Y - min.Y) * (k + 1) / nz;
                var piece = new MeshBuilder();
                piece.Face(new Vector3((x0 + x1) * 0.5f, 0, (z0 + z1) * 0.5f), Vector3.UnitY, -Vector3.UnitZ, x1 - x0, z1 - z0,
                    new Vector2(x0 - origin.X, z0 - origin.Y) / tile, new Vector2(x1 - origin.X, z1 - origin.Y) / tile);
                ctx.Static($"{name}_{i}_{k}", parent, Vector3.Zero, piece.Build(name), material, parent.Layer);
            }
        }
    }

    /// <summary>
    /// Unseen walls just inside the ground's edge, taller than any roof, so nobody walks or is thrown off the world.
    /// Rays pass through them (the web line aims at what the player sees) and the navigation grid leaves them out.
    /// </summary>
    static void WorldEdge(CityContext ctx, float outer)
    {
        const float height = 200f;
        const float thickness = 4f;
        float at = outer - thickness;
        var edge = ctx.Root.CreateChild("WorldEdge");
        edge.Layer = Layers.IgnoreRaycast;
        foreach (var (centre, size) in new[]
        {
            (new Vector3(0, height * 0.5f, at), new Vector3(outer * 2, height, thickness)),
            (new Vector3(0, height * 0.5f, -at), new Vector3(outer * 2, height, thickness)),
            (new Vector3(at, height * 0.5f, 0), new Vector3(thickness, height, outer * 2)),
            (new Vector3(-at, height * 0.5f, 0), new Vector3(thickness, height, outer * 2)),
        })
        {
            edge.AddComponent<BoxCollider>(c =>
            {
                c.Center = centre;
                c.Size = size;
            });
        }
    }

    /// <summary>Dashed centre lines on every road, between the intersections.</summary>
    static Mesh LaneMarks()
    {
        var b = new MeshBuilder();
        float step = CityTuning.DashLength + CityTuning.DashGap;
        int dashes = (int)((CityTuning.BlockSize - CityTuning.DashGap) / step) + 1;
        float run = dashes * step - CityTuning.DashGap;
        for (int road = 0; road <= CityTuning.Blocks; road++)
        {
            float c = CityGrid.RoadCenter(road);
            for (int block = 0; block < CityTuning.Blocks; block++)
            {
                float start = CityGrid.BlockCenter(block) - run * 0.5f + CityTuning.DashLength * 0.5f;
                for (int d = 0; d < dashes; d++)
                {
                    float along = start + d * step;
                    b.Ground(new Vector3(c, 0, along), CityTuning.DashWidth, CityTuning.DashLength, 1f);
                    b.Ground(new Vector3(along, 0, c), CityTuning.DashLength, CityTuning.DashWidth, 1f);
                }
            }
        }
        return b.Build("LaneMarks");
    }

    /// <summary>The block's object: a sidewalk slab the size of the block that everything on the block stands on.</summary>
    public static SceneObject BuildBlock(CityContext ctx, int column, int row, BlockUse use)
    {
        var center = CityGrid.BlockCenter(column, row);
        var size = new Vector3(CityTuning.BlockSize, CityTuning.CurbHeight, CityTuning.BlockSize);
        var mesh = ctx.Cached(size, 100, () =>
        {
            var b = new MeshBuilder();
            b.Box(new Vector3(0, size.Y * 0.5f, 0), size, CityMaterials.PavingTile);
            return b.Build("Sidewalk");
        });
        var block = ctx.Static($"Block_{column}_{row}", ctx.BlocksGroup, center, mesh, CityMaterials.Paving, Layers.Ground);
        // A kerb the characters walk up; the navigation grid ignores it.
        CityContext.Obstacle(block, new Vector3(0, size.Y * 0.5f, 0), size, navObstacle: false);
        ctx.Blocks.Add(new CityBlock(column, row, center, use));
        AddWalkPoints(ctx, center);
        return block;
    }

    static void AddWalkPoints(CityContext ctx, Vector3 center)
    {
        float r = CityTuning.BlockSize * 0.5f - CityTuning.WalkLineFromCurb;
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                if (i == 0 && j == 0)
                    continue;
                ctx.SidewalkPoints.Add(center + new Vector3(i * r, CityTuning.CurbHeight, j * r));
            }
        }
    }
}
