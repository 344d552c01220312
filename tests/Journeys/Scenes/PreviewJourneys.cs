/*
 * Shows heroes and pets outside a battle in three ways: on the unit_show stage, in the ModelView
 * cells of a window, and on the reward stage. The journeys turn the figures by dragging, look at
 * the nodes under the roots, and check that figures leave when their view is closed or another
 * takes their place. A last one watches a cape made of spring nodes swing and come to rest. Rigs
 * finds the figures of the panel cells, and Reply hands the stage a server's answer without a
 * request.
 */
using System.Numerics;

namespace Sixfold.Journeys;

public class PreviewJourneys
{
    [Journey(Save.Veteran)]
    public void The_stage_shows_a_hero_with_its_pet_and_turns_them(Driver game)
    {
        var (hero, companion) = (game.Player.m_cards[3], game.Player.m_pets[0]);
        // The hero's own pet is kept here and given back below, once the pair has been looked at.
        var guard = hero.m_role.pet;
        hero.m_role.pet = companion.get_guid();
        game.Do("clear", hall_gui.hide_hud).Post("show_unit_show");
        // This answer comes before the journey has put a hero on the stage, and has to pass
        // without a fault.
        game.Do("grow", () => Reply(opclient_t.CMSG_ROLE_JINJIE));
        game.Do("hero", () => unit_show.preview(hero)).Wait(3).Shot("hero and pet");
        var stage = game.World.Find("unit_show")!;
        var (heroRoot, petRoot) = (stage.Child("unit_root"), stage.Child("pet_root"));
        var model = heroRoot.Children.Single();

        // Dragging 90 units to the left turns the figure by plus 90 degrees, and the pet's root
        // takes the same rotation.
        game.DragUnits(Vector2.Zero, new(-90, 0)).Expect(90, MathF.Round(heroRoot.LocalAngles.Y));
        game.Expect(heroRoot.LocalRotation, petRoot.LocalRotation);
        // Showing the same hero again keeps the model node that stands there; Single also fails if
        // a second one were added.
        game.Do("again", () => unit_show.preview(hero)).Expect(model, heroRoot.Children.Single());
        game.Do("grow", () => Reply(opclient_t.CMSG_ROLE_JINJIE)).Wait(0.4f).Shot("growth");
        hero.m_role.pet = guard;

        var page = game.World.Templates.Parse(
            """<Panel><Box script="preview_spot" anchor="center" x="-280" y="40" size="380 420"/></Panel>"""
        );
        // The spot's centre lies 280 units left of the middle, and the pet is expected there
        // instead of at the middle of the screen.
        var spot = page.Instantiate(client.windows.m_ui_cam);
        game.Do("pet", () => unit_show.preview(companion))
            .Wait(4)
            .Shot("pet in a spot")
            .Expect(heroRoot.Children is []);
        var camera = stage.Child<Camera>("preview_cam");
        // Projecting the pet's root through the preview camera gives its place in screen units,
        // which must match the x of the spot.
        game.Expect(-280, MathF.Round(camera.ToUnits(petRoot.Position).X));
        // On a squarer screen the figure stays in its spot.
        game.Do("resize to 1024x768", () => game.World.Ui.Resize(1024, 768)).Wait(2).Shot("pet at 1024x768");
        game.Expect(-280, MathF.Round(camera.ToUnits(petRoot.Position).X));
        game.Do("resize back", () => game.World.Ui.Resize(1136, 640));
        spot.Destroy();
        // Hiding the stage clears the pet and takes the preview camera out of the world as well.
        game.Post("hide_unit_show").Expect(petRoot.Children is []).Expect(game.World.Find("preview_cam") is null);

        game.Post(new s_message("reward_show") { m_long = [hero.get_guid()] }).Wait(0.4f).Shot("reveal");
        var presented = sys._instance.m_reward_show.Child("unit_root");
        game.Expect("win", presented.Children.Single().Require<unit>().m_action_name).Wait(2).Shot("revealed");
        // For an id that belongs to no hero the stage is left empty: the one revealed before must
        // not stay.
        game.Post(new s_message("reward_show_unit") { m_long = [404] }).Expect(presented.Children is []);
        game.Post("scene_show").Expect(game.World.Find("mm") != null);
    }

    [Journey(Save.Veteran)]
    public void A_panel_shows_figures_that_turn_and_go_with_it(Driver game)
    {
        var (hero, companion) = (game.Player.m_cards[5], game.Player.m_pets[0]);
        var window = game
            .World.Templates.Parse(
                """
                <Window layout="row">
                  <ModelView name="pair" grow="1" sprite="well"/>
                  <ModelView name="pet" width="260" sprite="well"/>
                  <ModelView name="asked" width="260" sprite="well"/>
                </Window>
                """
            )
            .Instantiate(client.windows.m_ui_cam);
        window.Child<ui_unit_cam>("pair").show(hero, companion);
        window.Child<ui_unit_cam>("pet").show(companion);
        var view = new s_message("show_ui_unit_cam") { m_bools = [false] };
        // The message carries its arguments by place: two vectors first, then the hero to show.
        view.m_object = [new Vector3(0, 1, 7.5f), new Vector3(0, 180, 0), hero];
        game.Post(view).Wait(1).Shot("three views");

        game.DragUnits(Vector2.Zero, new(-150, 0));
        // The 150 units turn two of the figures by 30 degrees, while the third stays at 0. The
        // text also fixes the number of rigs at three.
        game.Expect(
            "30 30 0",
            string.Join(' ', Rigs(game).Select(rig => MathF.Round(rig.Child("obj").Children[0].LocalAngles.Y)))
        );
        game.Post("action_ui_unit_cam").Wait(0.5f).Shot("attack");
        // The rigs hang under the world's root and not under the window, so destroying the window
        // does not take them along by itself; they need a moment to go.
        game.Do("close", () => window.Destroy()).Wait(0.1f).Expect(!Rigs(game).Any());
    }

    [Journey(Save.Veteran)]
    public void A_cape_swings_as_its_hero_turns_and_settles_again_after_a_stall(Driver game)
    {
        game.Do("clear", hall_gui.hide_hud).Post("show_unit_show");
        game.Do("caped hero", () => unit_show.preview(ccard.get_new_card(client.data, 501))).Wait(2);
        var model = game.World.Find("unit_show")!.Child("unit_root").Children.Single();
        var tip = model.Child("spring_cape_3");
        var root = model.Child("spring_cape_0");
        // The tip is measured in the space of the cape's first node, after two seconds of rest.
        // The turning of the whole model thus does not count, only the bend of the cape against
        // it.
        var rest = root.ToLocal(tip.Position);

        // The cape is a unit long; what is left of a swing is the breathing of the idle clip.
        game.DragUnits(Vector2.Zero, new(-150, 0)).Shot("turning");
        game.Expect(Away() > 0.2f, $"the cape swings out by {Away()}");
        game.Wait(4).Shot("settled");
        game.Expect(Away() < 0.05f, $"the cape settles to {Away()} from where it hung");

        // One step of a whole second stands for the stall. A spring can run off to infinity or NaN
        // on such a step, and the finite length checks all three coordinates at once.
        game.Do("stall", () => game.World.Step(1)).Wait(0.1f).Shot("after a stall");
        game.Expect(float.IsFinite(tip.Position.LengthSquared()), $"the cape is at {tip.Position}");
        game.Wait(4).Expect(Away() < 0.05f, $"the cape settles to {Away()} from where it hung after a stall");

        // Measured anew at each call, so each check reads the cape as it hangs then.
        float Away() => Vector3.Distance(rest, root.ToLocal(tip.Position));
    }

    /// <summary>
    /// The query runs when it is read, so each call sees the rigs that are there at that time.
    /// </summary>
    static IEnumerable<Node> Rigs(Driver game) => game.World.Root.Children.Where(node => node.Name == "ui_unit_cam");

    /// <summary>
    /// Goes straight to the component's handler with nothing but the opcode set, so neither the
    /// network nor the player's record takes part.
    /// </summary>
    static void Reply(opclient_t opcode) =>
        client.world.Find("unit_show")!.Require<unit_show>().net_message(new s_net_message { m_opcode = opcode });
}
