/*
 * Covers the life of a shaft's blocks: creation, health changes before the dig, damage, breaking
 * and reactivation. Arithmetic is tested on a single block from NewCube, while layout, colliders
 * and ice use level templates from a DigWorld, and cracks and rewards use blocks made by
 * BlockTemplate. Two health values matter throughout: Health, which changes, and StartHealth,
 * which is recorded at creation and serves as the reference for cracks and reactivation.
 * Hand-built objects are put together between BeginBuild and EndBuild and are examined after it.
 */
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Dig;
using Burrow.Game.Dig.Cubes;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Game.Dig;

public sealed class CubeTests
{
    [Theory]
    [InlineData(10, 25, 12)] // 2.5 truncated to 2
    [InlineData(10, 45, 14)]
    [InlineData(7, 85, 12)] // 5.95 truncated to 5
    [InlineData(1, 65, 1)]
    [InlineData(3, 0, 3)]
    [InlineData(1000, int.MaxValue, int.MaxValue)] // saturates instead of wrapping negative
    public void Raising_health_adds_the_percentage_truncated_toward_zero(int health, int percent, int expected)
    {
        var cube = NewCube(health);
        cube.RaiseHealth(percent);
        Assert.Equal(expected, cube.Health);
        // Raising touches the current health alone; the recorded one stays, so later shares and
        // resets still refer to the authored value.
        Assert.Equal(health, cube.StartHealth);
    }

    /// <summary>
    /// Because the loss is truncated, a block with fewer than 5 points loses nothing: 4 * 0.2 = 0.8
    /// becomes 0, whereas 5 * 0.2 = 1 takes one point.
    /// </summary>
    [Theory]
    [InlineData(12, 10)] // 2.4 truncated to 2
    [InlineData(4, 4)] // 0.8 truncated to 0
    [InlineData(5, 4)]
    [InlineData(100, 80)]
    public void Health_decreases_by_twenty_percent_truncated_toward_zero(int health, int expected)
    {
        var cube = NewCube(health);
        cube.HealthDecreases();
        Assert.Equal(expected, cube.Health);
    }

    [Fact]
    public void A_new_block_has_its_collider_off_its_reward_on_its_label_and_its_coin_hidden()
    {
        var world = new DigWorld();
        var elements = world.Instantiate<LevelElements>("Levels/Level03/LevelElements");
        Assert.NotEmpty(elements.Cubes);
        foreach (var cube in elements.Cubes)
        {
            Assert.False(cube.BoxCollider!.Enabled);
            // The label is compared with invariant digits, so the result does not depend on the
            // culture of the machine.
            Assert.Equal(cube.AmountReward.ToString(System.Globalization.CultureInfo.InvariantCulture), cube.TextRewarded!.Text);
            Assert.False(cube.ImageCoin!.GameObject.ActiveSelf);
            // The block was handed no storage here; it took the one that DigWorld registered in
            // the service container.
            Assert.Same(world.Storage, cube.Storage);
        }

        // Colliders stay off until the whole shaft is switched on, and the shaft switches them
        // together in both directions.
        elements.EnableCubesColliders();
        Assert.All(elements.Cubes, c => Assert.True(c.BoxCollider!.Enabled));
        elements.DisableCubesColliders();
        Assert.All(elements.Cubes, c => Assert.False(c.BoxCollider!.Enabled));
    }

    [Fact]
    public void The_tutorial_shaft_stands_under_the_board_columns_with_its_kinds_and_its_goal_place_below()
    {
        var world = new DigWorld();
        var elements = world.Instantiate<LevelElements>("Levels/Level01/LevelElements");
        // The order of the list is part of the check: ten grass blocks come first and five sand
        // blocks after them. Index 0 is the top left block at (-2.4, 0.5) and index 14 the bottom
        // right one at (2.4, -1.5), with the goal place lower still at -3.
        Assert.Equal(15, elements.Cubes.Count);
        Assert.All(elements.Cubes.Take(10), c => Assert.IsType<GrassCube>(c));
        Assert.All(elements.Cubes.Skip(10), c => Assert.IsType<SandCube>(c));
        Assert.Equal(-2.4f, elements.Cubes[0].Transform.Position.X, 4);
        Assert.Equal(0.5f, elements.Cubes[0].Transform.Position.Y, 4);
        Assert.Equal(2.4f, elements.Cubes[14].Transform.Position.X, 4);
        Assert.Equal(-1.5f, elements.Cubes[14].Transform.Position.Y, 4);
        Assert.Equal(-3f, elements.GoalPlace.Transform.Position.Y, 4);

        // Grass 2 and sand 3 hit points: +50 % gives 3 and 4, then −20 % gives 3 and 4 (0.6 and 0.8 truncated).
        elements.RiseHealth(50);
        Assert.Equal([3, 4], new[] { elements.Cubes[0].Health, elements.Cubes[10].Health });
        elements.HealthDecreases();
        Assert.Equal([3, 4], new[] { elements.Cubes[0].Health, elements.Cubes[10].Health });
        // Both changes leave the recorded healths at 2 and 3.
        Assert.Equal([2, 3], new[] { elements.Cubes[0].StartHealth, elements.Cubes[10].StartHealth });
    }

    [Fact]
    public void Every_block_kind_is_its_own_type_with_the_cyrillic_es_in_the_wooden_block()
    {
        // Reflection collects the concrete subclasses of Cube, and the set must equal the table's
        // kinds plus PlainCube. A new class without a table row fails here, and so does a row
        // without a class.
        var kinds = typeof(Cube).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Cube)) && !t.IsAbstract).Select(t => t.Name).ToHashSet();
        var table = Burrow.Game.StaticData.ContentFiles.Default.Read<Burrow.Game.StaticData.BlockKindTable>(Burrow.Game.StaticData.BlockKindTable.DataPath);
        Assert.Equal(table.Kinds.Select(k => k.Kind).Append(nameof(PlainCube)).ToHashSet(), kinds);
        Assert.All(table.Kinds, k => Assert.Equal(k.Kind, CubeTypes.ForKind(k.Kind, k.Frozen).Name));
        Assert.Contains("Wooden\u0421ube", kinds);
    }

    [Fact]
    public void An_ice_cube_freezes_its_shovel_and_takes_the_grid_once_it_is_created()
    {
        var world = new DigWorld();
        var elements = world.Instantiate<LevelElements>("Levels/Level04/LevelElements");
        var ice = elements.Cubes.OfType<IceCube>().ToList();
        Assert.Equal(2, ice.Count);
        Assert.All(ice, c => Assert.False(c.FrozenShovel!.IsInteractable));
        Assert.Equal([2, 3], ice.Select(c => c.FrozenShovel!.ID));
        // The level is instantiated before any grid exists, so the ice blocks start without one
        // and receive it when the factory creates it.
        Assert.All(ice, c => Assert.Null(c.Grid));

        world.Factory.CreateGrid(new System.Numerics.Vector3(0f, 3f, 0f));
        Assert.All(ice, c => Assert.Same(world.Factory.Grid, c.Grid));
    }

    /// <summary>The frozen shovel is the first one in the ice's hierarchy that is active and enabled, not merely the first.</summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, -1)]
    public void An_ice_cube_freezes_the_first_shovel_of_its_hierarchy_that_is_active_and_enabled(bool firstEnabled, bool secondActive, int expected)
    {
        var world = new DigWorld();
        var path = world.StaticData.ForCellContent(1)!.CellContentPrefab;
        world.Runtime.Lifecycle.BeginBuild();
        var go = new GameObject(world.Runtime, "Ice");
        var ice = go.AddComponent<IceCube>();
        ice.Author(new CubeAuthoring { Health = 5, Damage = 1, AmountReward = 0, ScaleSpeed = 0.3f, FadeSpeed = 0.3f, MoveSpeed = 0.8f, BoxCollider = go.AddComponent<BoxCollider>(), TextRewarded = go.CreateChild("Text").AddComponent<Label>(), ImageCoin = go.CreateChild("Coin").AddComponent<Image>() });
        var shovels = new[] { world.Runtime.Templates.Instantiate<MergebleObject>(path, go.Transform), world.Runtime.Templates.Instantiate<MergebleObject>(path, go.Transform) };
        // One shovel is switched off through its component and the other through its game object,
        // so both conditions are exercised. This happens before EndBuild, so the flags are already
        // in place when the ice is complete and its choice is read.
        shovels[0].Enabled = firstEnabled;
        shovels[1].GameObject.SetActive(secondActive);
        world.Runtime.Lifecycle.EndBuild();

        // An expected index of -1 stands for no usable shovel, in which case FrozenShovel is null.
        Assert.Same(expected < 0 ? null : shovels[expected], ice.FrozenShovel);
    }

    /// <summary>Cracks by the share of the health recorded at creation: the images shown after a total damage.</summary>
    [Theory]
    [InlineData(2, new int[0])] // 80 %
    [InlineData(3, new[] { 0, 3 })] // 70 %
    [InlineData(5, new[] { 1, 4 })] // 50 %
    [InlineData(7, new[] { 2, 5 })] // 30 %
    [InlineData(10, new int[0])] // broken
    public void A_ten_point_block_cracks_by_the_share_of_its_start_health_and_a_broken_one_shows_none(int damage, int[] shown)
    {
        var world = new DigWorld();
        var looks = Burrow.Game.StaticData.ContentFiles.Default.Read<Burrow.Game.Dig.Shovels.DigLooks>(Burrow.Game.Dig.Shovels.DigLooks.DataPath);
        var kind = new Burrow.Game.StaticData.BlockKind { Kind = "ConcreteCube", Symbol = "cn", Health = 10, Damage = 1, Reward = 4, Color = "#A9AEB5", OutlineColor = "#62676E", Pattern = "facets" };
        world.Runtime.Lifecycle.BeginBuild();
        var root = new GameObject(world.Runtime, "Shaft");
        var cube = Burrow.Game.Dig.BlockTemplate.Build(root, kind, System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, looks);
        world.Runtime.Lifecycle.EndBuild();
        // The six images work as two sets of three: a stage shows image n and image n + 3
        // together, and a new block shows none.
        Assert.Equal(6, cube.Images.Count);
        Assert.All(cube.Images, i => Assert.False(i.GameObject.ActiveSelf));

        // One hit on a fresh block takes it straight to the stage. Damage 5 leaves 5 of 10 points,
        // so images 1 and 4 are shown without the 0 and 3 of the milder stage; damage 2 leaves 80
        // %, too much for any crack.
        cube.TakeDamage(damage);
        var visible = Enumerable.Range(0, 6).Where(i => cube.Images[i].GameObject.ActiveSelf).ToArray();
        Assert.Equal(shown, visible);
        // Only the hit that uses up all ten points hides the mesh and pays the reward of 4 into
        // storage; a cracked block pays nothing.
        Assert.Equal(damage >= 10, !cube.MeshRenderer!.Enabled);
        Assert.Equal(damage >= 10 ? 4 : 0, world.Storage.GetSoft());
    }

    /// <summary>A broken block leaves nothing of its reward behind: the label and its coin mark fade, or go with the ice.</summary>
    [Theory]
    [InlineData("ConcreteCube")]
    [InlineData("IceCube")]
    public void A_broken_blocks_reward_strip_is_gone_once_its_coin_has_flown(string kindName)
    {
        var world = new DigWorld();
        var looks = Burrow.Game.StaticData.ContentFiles.Default.Read<Burrow.Game.Dig.Shovels.DigLooks>(Burrow.Game.Dig.Shovels.DigLooks.DataPath);
        var kind = new Burrow.Game.StaticData.BlockKind { Kind = kindName, Symbol = "x", Health = 10, Damage = 1, Reward = 4, Color = "#A9AEB5", OutlineColor = "#62676E", Pattern = "facets" };
        world.Runtime.Lifecycle.BeginBuild();
        var cube = Burrow.Game.Dig.BlockTemplate.Build(new GameObject(world.Runtime, "Shaft"), kind, System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, looks);
        world.Runtime.Lifecycle.EndBuild();
        // The canvas group above the label is what fades, so its alpha covers the whole strip.
        // Half a second passes untouched first, to show that the strip does not fade by itself.
        var strip = cube.TextRewarded!.GetComponentInParent<Burrow.Engine.UI.CanvasGroup>()!;
        world.Runtime.Tick(0.5f);
        Assert.Equal(1f, strip.Alpha);

        cube.TakeDamage(10);
        // 150 frames of 0.02 s make 3 seconds, the time allowed for the coin's flight and the fade
        // to finish.
        for (var i = 0; i < 150; i++)
        {
            world.Runtime.Tick(0.02f);
        }

        Assert.Equal(0f, strip.Alpha);
    }

    [Fact]
    public void Reactivation_gives_back_the_health_recorded_at_creation_and_the_mesh_but_not_the_collider()
    {
        var world = new DigWorld();
        var elements = world.Instantiate<LevelElements>("Levels/Level01/LevelElements");
        var cube = elements.Cubes[0];
        cube.RaiseHealth(45);
        elements.EnableCubesColliders();
        // Damage equal to the current health breaks the block in one hit, which also turns off its
        // own collider and mesh.
        cube.TakeDamage(cube.Health);
        Assert.Equal(0, cube.Health);
        Assert.False(cube.MeshRenderer!.Enabled);
        Assert.False(cube.BoxCollider!.Enabled);
        // The remaining blocks still have their colliders on, so the shaft is switched off as a
        // whole before it is reactivated.
        elements.DisableCubesColliders();

        elements.Reactivate();
        Assert.Equal(cube.StartHealth, cube.Health);
        Assert.True(cube.MeshRenderer.Enabled);
        // Reactivating does not make the block solid again; a caller that wants to dig has to call
        // EnableCubesColliders afterwards.
        Assert.False(cube.BoxCollider.Enabled);
    }

    /// <summary>
    /// Builds one block by hand, without templates or level data. Author has to run before
    /// EndBuild, since the health it sets is the one the block is expected to have recorded as
    /// StartHealth. Reward is 0 and damage 1, as callers look at health alone.
    /// </summary>
    private static Cube NewCube(int health)
    {
        var runtime = new Burrow.Engine.Runtime();
        runtime.Lifecycle.BeginBuild();
        var go = new GameObject(runtime, "Block");
        var cube = go.AddComponent<Claycube>();
        var collider = go.AddComponent<BoxCollider>();
        var label = go.CreateChild("Text").AddComponent<Label>();
        var coin = go.CreateChild("Coin").AddComponent<Image>();
        cube.Author(new CubeAuthoring { Health = health, Damage = 1, AmountReward = 0, ScaleSpeed = 0.3f, FadeSpeed = 0.3f, MoveSpeed = 0.8f, BoxCollider = collider, TextRewarded = label, ImageCoin = coin });
        runtime.Lifecycle.EndBuild();
        return cube;
    }
}
