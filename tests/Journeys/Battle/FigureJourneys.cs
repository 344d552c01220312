/*
 * Drives a running game through what figures, effects and sounds do when no fight is on. The first
 * journey takes four steps in the same game: the hall's star, the heroine's parts and looks, a
 * muzzle flash, and effects that leave others behind. ShootAndLeave has to come last, because it
 * loads the hall's scene anew and expects the effects to be gone. The second journey fills the
 * sound players up to their limit and then plays two more sounds.
 */
using System.Numerics;

namespace Sixfold.Journeys;

/// <summary>Figures and effects outside a fight.</summary>
public class FigureJourneys
{
    [Journey(Save.Veteran)]
    public void Figures_are_dressed_and_effects_run_their_course(Driver game)
    {
        game.Wait(0);
        TheHallStarGlows(game);
        DressTheHeroine(game);
        FlashAShot(game);
        ShootAndLeave(game);
    }

    static void TheHallStarGlows(Driver game)
    {
        // The tint is read before the wait as well, since a star that never changed could still
        // lie within the range.
        var star = game.World.Find("star")!.Require<Model>();
        var glow = star.Tint.R;
        game.Wait(0.5f)
            .Expect(star.Tint.R is >= 1 and <= 1.6f && star.Tint.R != glow, "the hall's floor star glows and dims");
    }

    static void FlashAShot(Driver game)
    {
        var camera = game.World.Scenery.MainCamera!.Node;
        var effect = game.World.Templates.Require("effect/muzzle").Instantiate();
        // Three units ahead of the camera, the effect is in view for the shot.
        effect.Position = camera.Position + camera.Forward * 3;
        var flash = effect.Child("flash");
        var light = effect.Child("light");
        // A set keeps each value once, so a count of 2 means that the light was seen both on and
        // off in the four samples.
        var seen = new HashSet<bool>();
        for (var i = 0; i < 4; i++)
        {
            // Exactly one of the flash's shapes may show at a time, whichever it is.
            game.Wait(0.05f).Expect(1, flash.Children.Count(shape => shape.Active));
            seen.Add(light.Active);
        }
        game.Expect(seen.Count == 2, "the flash's glow blinks");
        game.Shot("a muzzle flash").Wait(0.2f);
        game.Expect(!flash.Active && !light.Active, "the flash goes out, and its glow with it");
        effect.Destroy();
    }

    static void DressTheHeroine(Driver game)
    {
        var heroine = sys._instance.create_mm();
        // Both helpers search the tree anew at each call, because changing a part replaces what
        // hangs there.
        MeshView[] Outfits() =>
            [.. heroine.Node.Children.Where(node => node.Name == "outfit").Select(node => node.Require<MeshView>())];
        int Worn(string name) => heroine.Node.Tree().Count(node => node.Name == $"{name}(Clone)");
        var before = Outfits().Single().Geometry;

        // Two hairs go on in turn, and the second must push out the first: hence the counts 0, 1
        // and 1 below.
        foreach (var part in new[] { "outfit_explorer", "hair_buns", "hair_ponytail", "hat_sun" })
            heroine.change_part(part);
        game.Expect(Outfits().Single().Geometry != before);
        game.Expect((0, 1, 1), (Worn("hair_buns"), Worn("hair_ponytail"), Worn("hat_sun")));

        // Once she has started, the ground's shadows fall on nothing of her; a back light reaches her own meshes only.
        game.Wait(0.1f);
        var meshes = heroine.Node.GetAllInTree<MeshView>(includeInactive: true);
        game.Expect(meshes.All(mesh => !mesh.ReceivesShadows), "no shadow falls on her");
        heroine.set_back_color(0.6f, new Color(1, 0.4f, 0.4f));
        var hat = heroine.Node.Tree().Single(node => node.Name == "hat_sun(Clone)").GetInTree<MeshView>();
        game.Expect(
            Outfits().Single().Back == 0.6f && hat is { Back: null },
            "her outfit is lit from behind, her hat not"
        );

        // So do a hit's flash and a grey-out; faded out, her own meshes are switched off, and on again as she returns.
        game.Do("hit", () => heroine.m_while = 1).Do("grey", () => heroine.set_bh(2)).Wait(0.2f);
        game.Expect(
            Outfits().Single() is { Flash: > 0.5f and < 1, Grey: 2 } && hat is { Flash: 0, Grey: 0 },
            "her outfit flashes and greys, her hat not"
        );
        // A figure is faded by setting the opacity it moves towards; the mesh is switched off only
        // when it gets there, so half a second must pass first.
        game.Do("fade out", () => heroine.m_target_alpha = 0).Wait(0.5f);
        game.Expect(!Outfits().Single().Enabled && hat is { Enabled: true }, "her outfit is off, her hat not");
        game.Do("fade in", () => heroine.m_target_alpha = 1).Wait(0.5f);
        game.Expect(Outfits().Single().Enabled, "her outfit is on again");

        // The message names the part without the "(Clone)" that its node carries; the ponytail
        // must stay.
        game.Post(new s_message("remove_part") { m_string = ["hat_sun"] });
        game.Expect((1, 0), (Worn("hair_ponytail"), Worn("hat_sun")));
        // The first call starts the nod and returns a positive number; asked again while she is
        // nodding, it returns 0.
        game.Expect(heroine.action("nod") > 0).Expect(0, heroine.action("nod"));
        game.Until(() => heroine.m_action_name == "stand", "she stands again");
        heroine.Node.Destroy();
    }

    static void ShootAndLeave(Driver game)
    {
        var world = game.World;
        // An empty node will do for the embers, as only their number and place are checked.
        world.Content.With("effect/embers.xml", "<Node/>");
        Node Make(string xml) => world.Templates.Parse(xml).Instantiate();
        List<Vector3> Embers() =>
            [.. world.Root.Children.Where(node => node.Name == "embers(Clone)").Select(node => node.Position)];
        // Sounds are played by sources added to the node of sys._instance, not to the effect's
        // own, so they are counted there.
        int Sounds() =>
            sys._instance.Node.Components.Count(part =>
                part is SoundSource { Clip: var clip } && clip == world.Audio.Find("sound/roar")
            );

        var mark = Make("""<Node position="0 0 30"/>""");
        var missile = Make(
            """<Node script="effect_cast" m_effect="effect/embers" m_remove_time="0.2" m_remove_time2="9"/>"""
        );
        missile.Require<effect_cast>().m_target_pos = mark;
        Make("""<Node script="effect_sound" m_sound_name="sound/roar"/>""");
        // Shown for the first time without a delay, the sound starts twice.
        game.Wait(0.4f).Expect(Embers() is []).Expect(2, Sounds());
        // The impact is where the missile came within a frame's flight of the mark.
        var reach = 60f / game.World.Clock.FrameRate * game.World.Clock.Scale;
        game.Wait(0.4f).Expect(missile.IsDestroyed);
        // The reach is 60 units a second for one frame: at 60 frames a second and a clock scale of
        // 1, that is 1 unit.
        game.Expect(Vector3.Distance(mark.Position, Embers().Single()) <= reach, "the impact by the mark");

        // This effect ends by its own m_destroy time and leaves the embers where it stood.
        Make("""<Node script="effect_base" position="1 2 3" m_destroy="0.1" m_effect="effect/embers"/>""");
        game.Wait(0.3f).Expect(Embers().Contains(new Vector3(1, 2, 3)));
        // This one is given no m_destroy, so it ends with the scene. It must leave no embers in
        // the new scene, and those of the earlier effects must be gone as well.
        Make("""<Node script="effect_base" m_effect="effect/embers"/>""");
        game.Do("change the scene", () => sys._instance.load_scene(sys._instance.m_hall_name)).Expect(Embers() is []);
    }

    // The music's player counts towards the limit, though the scene gives it a node of its own.
    [Journey(Save.Veteran)]
    public void A_sound_is_dropped_while_more_than_twenty_players_sound(Driver game)
    {
        // The one added is the music's player, which is not on this node.
        int Players() => sys._instance.Node.Components.Count(part => part is SoundSource) + 1;
        var counted = new List<int>();
        game.Wait(0)
            .Do(
                "twenty players, then one more",
                () =>
                {
                    while (Players() < 20)
                        sys._instance.Node.Add<SoundSource>();
                    // Both sounds are asked for within one step. The first finds 20 players, which
                    // is not more than twenty, and becomes the 21st; the second finds 21 and is
                    // dropped, so both counts are 21.
                    for (var sound = 0; sound < 2; sound++)
                    {
                        sys._instance.play_sound("sound/ui_open");
                        counted.Add(Players());
                    }
                }
            );
        game.Expect((21, 21), (counted[0], counted[1]));
    }
}
