/*
 * Assembles the garage menu in one call to Build. A ShowroomBuilder makes the camera rig, the cars
 * and the scenery, with its car lists in slot order; the MenuManager initializer takes those
 * lists, or one part of each car, so that an index means the same car across them. BuildRig has to
 * come before BuildShowroom, which fills lists that belong to the rig. The canvas builder runs
 * last because it is handed the finished menu.
 */
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Audio;
using Corvanta.Platform.Rendering;
using Corvanta.Services;

namespace Corvanta.Scenes.Menu;

/// <summary>Builds the menu scene "Menu": the garage rig first (its start runs before the menu controller's), the
/// showroom, the menu controller and its interface.</summary>
public static class MenuScene
{
    /// <summary>The colours a stored colour choice names; entry 8 switches the neon off.</summary>
    public static readonly Color[] Palette =
    [
        Color.White, Color.Hex(0xD32F2F), Color.Hex(0x1976D2), Color.Hex(0x388E3C), Color.Hex(0xFBC02D), Color.Hex(0x7B1FA2),
        Color.Hex(0xF57C00), Color.Hex(0x00BCD4), Color.Hex(0x000000, 0), Color.Hex(0x212121), Color.Hex(0xC0C0C0),
        Color.Hex(0xE91E63),
    ];

    public static void Build()
    {
        var showroom = new ShowroomBuilder();
        showroom.BuildRig();
        // The stored plate text goes on every car; the default stands in when none is stored.
        showroom.BuildShowroom(Prefs.GetString(MenuKeys.NumberPlateText, MenuManager.DefaultPlateText));

        var controller = new GameObject("MenuManager");
        // The sound sources are created while this initializer is evaluated, so they join the
        // object before the menu does. In textures and DecalSkins entry 0 is null and image k sits
        // at k + 1; noPlateTexture has no such entry, so plate k sits at k. noPlatesTxt runs
        // through the texts of car 0, then car 1, so its index is no slot number once a car has
        // several.
        var menu = controller.AddComponent(new MenuManager
        {
            sound = controller.AddComponent(new AudioSource { PlayOnAwake = false }),
            buttonClickSound = AudioClip.Load("sounds/click.wav"),
            music = controller.AddComponent(new AudioSource { Clip = AudioClip.Load("sounds/music_menu.wav", streaming: true), Loop = true }),
            vehicleManager = showroom.Rig,
            orbit = showroom.Orbit,
            Player = showroom.Cars,
            playerCover = showroom.Covers,
            whiteCanvas = showroom.WhiteBackdrop,
            environment = showroom.Hall,
            Colors = [.. Palette],
            PlayerBody = [.. showroom.Bodies.Select(body => body.Paint.Body)],
            rend = [.. showroom.Bodies.Select(body => body.Paint.Rim)],
            playerMirror = [.. showroom.Bodies.Select(body => body.Paint.Mirror)],
            neonLights = [.. showroom.Bodies.Select(body => body.Paint.Neon)],
            noPlatesTxt = [.. showroom.Bodies.SelectMany(body => body.PlateTexts).Select(text => text.GameObject)],
            noPlates = [.. showroom.Bodies.Select(body => body.Paint.Plate)],
            projectors = [.. showroom.Bodies.Select(body => (GameObject?)body.NeonGlow)],
            paintSmoke = showroom.Sprays,
            playerControllers = showroom.Controllers,
            textures = [null, .. Enumerable.Range(0, CarTextures.RimCount).Select(CarTextures.Rim)],
            DecalSkins = [null, .. Enumerable.Range(0, CarTextures.DecalCount).Select(CarTextures.Decal)],
            noPlateTexture = [.. Enumerable.Range(0, CarTextures.PlateCount).Select(CarTextures.Plate)],
            ground = showroom.Floor,
            normalGround = showroom.Floor.Require<MeshRenderer>().Material,
            transparentGround = showroom.SeeThroughFloor,
            consentManager = new GameObject("UmpManagerz").AddComponent<UmpManagerz>(),
        });

        new MenuCanvasBuilder(menu, showroom.Rig).Build();
    }
}
