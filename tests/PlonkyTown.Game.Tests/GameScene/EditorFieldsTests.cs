/*
 * Builds the real game scene through GameDriver and checks that its references, monster roster,
 * cameras, light and hierarchy are wired as the game expects. xUnit makes a new instance of the
 * class for each test case, so every case gets a scene on its own headless host and disposes it
 * afterwards. The theory reads field names from a table by reflection; the facts reach their
 * objects through the driver's shortcuts or a component search. Except for the window camera test,
 * which runs two more frames, they look at the scene as it stands after the driver's single
 * start-up frame.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run;

namespace PlonkyTown.GameTests.GameScene;

/// <summary>The built game scene has every reference that an editor would have set.</summary>
public sealed class EditorFieldsTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pairs a component type with the public fields that must be filled. The names are plain
    /// strings, so renaming a field in the game breaks its row at run time, not at compile time.
    /// </summary>
    public static TheoryData<Type, string[]> EditorFields => new()
    {
        {
            typeof(NMenuManager),
            [
                "gameController", "menuMain", "menuHud", "menuPause", "menuSettings", "menuDeath", "menuMonthlyEvent",
                "menuGiftBox", "menuHatchCharacter", "menuHatchPurchasedCharacter", "menuResurrection",
                "menuCharacterSelect", "menuDailyReward", "menuVendingMachine", "menuDailyTask", "fakeLoader",
                "loadingScreen", "portalManager", "gameRoot", "advertBlocker", "normalGameCamera", "kaijuGameCamera",
                "rateMe",
            ]
        },
        {
            typeof(TQMsgBox),
            ["PanelParent", "ScaleParent", "background", "TitleLabel", "MainTextLabel", "ButtonYes", "ButtonNo", "ButtonOk"]
        },
        {
            typeof(MenuMain),
            [
                "Panel", "hud", "eventNotice", "vendingNotice", "dailyTaskNotice", "jawz", "quorl", "WhatsNewPopup",
                "otherModesHolder", "kaijuModeHolder", "endlessModeHolder", "ghostsModeHolder", "modeSelectHolder",
                "loadingScreenTitleText", "modeSelectHeliodorSplitHolder", "modeSelectClassicHolder", "monsterObject",
                "buttonEvents", "buttonSettings", "buttonSettingModeSelect", "buttonCharacters", "buttonVendingMachine",
                "buttonDailyTask", "buttonKaiju", "buttonGhosts", "buttonEndless", "buttonChooseKaijuMode",
                "buttonChooseGhostsMode", "buttonChooseEndlessMode", "buttonChooseEndlessModeLarge",
                "buttonGoToModeChooser", "kaijuModeRenderCamera", "kaijuModeRenderImage",
            ]
        },
        {
            typeof(GameController),
            [
                "cameraHolder", "NewspaperCamera", "kaijuModeBarriers", "screenShotCamera", "characterPrefabs",
                "gameCamera", "kaijuCamera", "coinMaterial", "normalCoin", "doubleCoin", "gameLight",
                "playerAutoControllerPrefab", "cityManager", "fantasyManager",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(EditorFields))]
    public void EveryEditorFieldIsSet(Type type, string[] fields)
    {
        // Inactive objects are searched too, so a hidden menu still counts. The type must match
        // exactly, and Single fails both when the component is absent and when the scene holds
        // two.
        var component = game.Host.Runtime.Scenes.FindComponents<Component>(includeInactive: true).Single(c => c.GetType() == type);
        // Gathers the unset names before asserting, so one failure lists them together.
        var missing = fields.Where(name => IsUnset(Field(type, name).GetValue(component))).ToArray();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryMenuOfTheStackHasAPanel()
    {
        var manager = game.Menus;
        // GetFields without flags returns public fields, so a new public menu field joins this
        // check by itself and the count must be raised with it. The count also matters because
        // Assert.All passes on an empty array.
        var menus = typeof(NMenuManager).GetFields().Where(f => typeof(NMenu).IsAssignableFrom(f.FieldType)).ToArray();
        Assert.Equal(14, menus.Length);
        Assert.All(menus, f => Assert.NotNull(((NMenu)f.GetValue(manager)!).Panel));
    }

    [Fact]
    public void TheRosterHoldsEveryMonster_CrossPromotionMonstersComeFromIt()
    {
        var roster = game.Run.characterPrefabs;
        Assert.Equal(RosterTable.Entries.Length, roster.Length);
        // Slot zero must hold the default monster; the order of the other slots is not checked.
        Assert.Equal(RosterTable.DefaultReferenceName, roster[0].unlockReferenceName);
        Assert.Contains(game.Main.jawz!, roster);
        Assert.Contains(game.Main.quorl!, roster);
    }

    [Fact]
    public void GameCamera_IsOrthographicUnderTheHolder_LookingAlongTheSteeringYaw()
    {
        var camera = game.Run.gameCamera!;
        Assert.True(camera.Orthographic);
        Assert.Same(game.Run.cameraHolder, camera.Transform.Parent);
        // The expected angle is the yaw constant one full turn up: a yaw of -30, for example,
        // would be expected as 330.
        Assert.Equal(GameSceneWorld.CameraYaw + 360f, camera.Transform.LocalEulerAngles.Y, 2);
        Assert.Same(camera, game.Menus.normalGameCamera);
        Assert.Same(camera, game.Run.MainCamera);

        // The point it follows lies on the middle line of the view, a little below its centre.
        var followed = camera.WorldToViewportPoint(game.Run.cameraHolder!.Position);
        // Viewport coordinates run from 0 to 1. X is pinned to the middle, while Y only has to
        // stay within a band, so the framing can shift slightly without failing.
        Assert.Equal(0.5f, followed.X, 3);
        Assert.InRange(followed.Y, 0.25f, 0.45f);
    }

    [Fact]
    public void OnlyTheGameCameraDrawsToTheWindow()
    {
        game.RunFrames(2);
        // Leaves out cameras that are inactive, disabled or drawing into a texture. Comparing with
        // a one-name list then fails on a second window camera as well as on none.
        var drawing = game.Host.Runtime.Scenes.FindComponents<Camera>()
            .Where(c => c.IsActiveAndEnabled && c.TargetTexture is null)
            .Select(c => c.Name);
        Assert.Equal(["GameCamera"], drawing);
    }

    [Fact]
    public void Light_HasTheDefaultRotation()
    {
        var light = game.Run.gameLight!;
        Assert.Equal(new Vector3(25f, 310f, 0f), Round(light.Transform.LocalEulerAngles));
    }

    [Fact]
    public void TheMonsterAndTheCityLieUnderTheGameRoot()
    {
        // The player and the city already exist here, although no run has been started.
        var root = game.Menus.gameRoot!.Transform;
        Assert.True(game.Run.playerController!.Transform.IsChildOf(root));
        Assert.True(game.Run.cityManager!.Transform.IsChildOf(root));
        Assert.NotNull(game.Run.playerController.body!.GetComponent<MeshRenderer>());
    }

    /// <summary>
    /// Throws with the field's name when no public instance field matches, so a rename is not
    /// mistaken for an unset value. Properties and private fields count as missing too.
    /// </summary>
    private static FieldInfo Field(Type type, string name) =>
        type.GetField(name, BindingFlags.Instance | BindingFlags.Public) ?? throw new MissingFieldException(type.Name, name);

    /// <summary>
    /// An empty array or list counts as unset: characterPrefabs with no entries would be reported
    /// just like null. A struct counts as set even at its default value.
    /// </summary>
    private static bool IsUnset(object? value) => value switch
    {
        null => true,
        ICollection collection => collection.Count == 0,
        _ => false,
    };

    /// <summary>
    /// Vector equality has no tolerance, so float noise is rounded off first: 309.999 becomes 310.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
