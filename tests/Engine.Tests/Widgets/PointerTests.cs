/*
 * Checks which widget a tap, a drag, the wheel or the Escape key reaches, and what it sets off.
 * Each test builds a Stage from XML, sends it input and compares Heard, the list of what was told
 * in order. A button with no handler of its own is heard by its name, and one with on_tap by that
 * method's name and its own. Input may be queued through stage.Input, while the tests that call
 * Tap and Drag read the outcome straight afterwards.
 */
namespace Sixfold.Engine.Tests;

public class PointerTests
{
    /// <summary>
    /// Ten rows of 50 are 500 tall, so a list showing 200 of them can scroll by 300 at most.
    /// </summary>
    static readonly string TenRows = string.Concat(
        Enumerable.Range(0, 10).Select(row => $"""<Button name="r{row}" size="100 50"/>""")
    );

    [Fact]
    public void Taps_follow_their_routes_and_none_is_lost_within_a_frame()
    {
        var stage = new Stage(
            """
            <Row>
              <Button name="usual"><Label name="caption" raw="x"/></Button>
              <Button name="named" on_tap="other"/>
              <Button name="repointed"/>
              <Button name="disabled" enabled="false"/>
            </Row>
            """
        );
        stage["repointed"].Pressed = _ => stage.Heard.Add("down");
        stage["repointed"].Released = _ => stage.Heard.Add("up");
        stage["repointed"].Tapped = _ => stage.Heard.Add("tap");
        stage.Ui.SceneTapped += _ => stage.Heard.Add("scene");

        // No frame is stepped inside this loop, so five presses and releases wait together and
        // must be told apart. The caption has no route and passes its tap to the button around it.
        // The disabled button is not heard, and its tap does not fall through to the scene either.
        foreach (var name in "caption usual named repointed disabled".Split())
        {
            stage.Input.PointerDown(stage[name].ScreenRect.Center);
            stage.Input.PointerUp(stage[name].ScreenRect.Center);
        }
        stage.Tap(Vector2.One);
        // The pointer is let go far outside the button, so this makes no tap.
        stage.Drag("usual", 0, 200);

        Assert.Equal(["usual", "usual", "other named", "down", "up", "tap", "scene"], stage.Heard);
    }

    [Fact]
    public void A_tap_passes_a_method_only_code_calls_and_a_tap_area_of_its_own_reaches_past_the_edges()
    {
        var stage = new Stage(
            """
            <Column script="CodeOnly" y="120"><Button name="inner"/></Column>
            <Button name="wide" size="40"/>
            <Button name="probe" y="-120"/>
            """
        );
        Node? during = null;
        stage["probe"].Tapped = _ => during = stage.Ui.Tapped;
        stage["wide"].HitSize = new Vector2(60, 60);
        // The size is taken from the screen, so the distances below hold at whatever scale the
        // screen has. A tap area of 60 on a button of 40 reaches 0.75 of its width from the
        // centre: 0.6 is past the edge but inside the area, and 0.8 is outside.
        var (centre, size) = (stage["wide"].ScreenRect.Center, stage["wide"].ScreenRect.Size.X);

        stage.Tap("inner");
        stage.Tap(centre + new Vector2(size * 0.6f, 0));
        stage.Tap(centre + new Vector2(0, size * 0.8f));
        stage.Tap("probe");

        Assert.Equal(["inner", "wide"], stage.Heard);
        Assert.False(stage.Root.Child("inner").Parent!.Require<CodeOnly>().called);
        // The tapped node is known while its handler runs and is cleared afterwards.
        Assert.Equal((stage.Root.Child("probe"), null), (during, stage.Ui.Tapped));
    }

    sealed class CodeOnly : Component
    {
        public bool called;

        /// <summary>
        /// The attribute keeps taps away from this method, so the tap on the button inside goes on
        /// to the stage.
        /// </summary>
        [NotTapped]
        public void click(Node button) => called = true;
    }

    [Fact]
    public void The_gate_lets_one_button_through_and_hears_of_it_first()
    {
        var stage = new Stage("""<Row><Button name="yes"/><Button name="no"/></Row>""");
        stage.Ui.Gate = node => node.Name == "yes";
        stage.Ui.Tapping += _ => stage.Heard.Add("first");

        // The refused button must not raise Tapping either, so first is heard once, ahead of yes.
        stage.Tap("no");
        stage.Tap("yes");

        Assert.Equal(["first", "yes"], stage.Heard);
    }

    [Fact]
    public void Escape_presses_the_frontmost_way_back_that_a_tap_could_reach()
    {
        var stage = new Stage(
            """
            <Panel name="window"><Button name="close" escapes="true" anchor="top_right" size="40"/></Panel>
            <Panel name="dialog" depth="5">
              <Box anchor="fill" blocks="true"/>
              <Button name="cancel" escapes="true"/>
              <Button name="ok" y="-60"/>
            </Panel>
            """
        );
        // The key is only queued, and a wait of zero seconds lets it be handled without moving
        // time on.
        void Escape()
        {
            stage.Input.KeyDown(Key.Escape);
            stage.Wait(0);
        }

        Escape();
        // With cancel disabled, Escape must do nothing: the close button behind is covered by the
        // dialog's blocking box, where a tap could not reach it. Once the dialog is hidden close
        // is pressed, until the gate refuses it as well.
        stage.Get<Button>("cancel").Enabled = false;
        Escape();
        stage["dialog"].Active = false;
        Escape();
        stage.Ui.Gate = node => node.Name != "close";
        Escape();

        Assert.Equal(["cancel", "close"], stage.Heard);
    }

    [Fact]
    public void The_deepest_panel_is_in_front_and_then_the_last_one_shown_or_brought_forward()
    {
        var stage = new Stage(
            """
            <Panel name="deep" depth="5"><Button name="a"/></Panel>
            <Panel name="early"><Button name="b"/></Panel>
            <Panel><Button name="c"/></Panel>
            """
        );

        // The three buttons lie on top of each other, so each tap lands on the same point and
        // tells which panel is in front. First depth decides, then c wins as the last of equals
        // once the deep panel is transparent, then b after being shown again, and c once more when
        // brought forward.
        stage.Tap("a");
        stage["deep"].Alpha = 0;
        stage.Tap("a");
        stage["early"].Active = false;
        stage["early"].Active = true;
        stage.Tap("a");
        stage.Root.Children[^1].Require<Panel>().BringToFront();
        stage.Tap("a");

        Assert.Equal(["a", "c", "b", "c"], stage.Heard);
    }

    [Fact]
    public void One_tab_is_on_at_a_time_and_shows_its_page()
    {
        var stage = new Stage(
            """
            <Tabs><Tab name="a" on="true" shows="page_a"/><Tab name="b" shows="page_b"/></Tabs>
            <Box name="page_a"><Tabs y="-99"><Tab name="inner" on="true"/><Tab/></Tabs></Box>
            <Box name="page_b"/>
            """
        );
        Assert.Equal((true, false), (stage["page_a"].Active, stage["page_b"].Active));

        stage.Tap("b");
        // A second tap on the tab that is on must leave it on. The tab inside page_a belongs to a
        // group of its own, so it keeps its state while its page is hidden.
        stage.Tap("b");

        Assert.Equal((false, true), (stage.Get<Toggle>("a").On, stage.Get<Toggle>("b").On));
        Assert.Equal((false, true), (stage["page_a"].Active, stage["page_b"].Active));
        Assert.True(stage.Get<Toggle>("inner").On);
    }

    [Fact]
    public void A_list_is_dragged_through_its_buttons_glides_and_springs_back()
    {
        var stage = new Stage($"""<Scroll name="list" style="bare" size="100 200" gap="0">{TenRows}</Scroll>""");
        var list = stage.Get<Scroll>("list");

        // This drag rests before it lets go, so the list stays where it was put, at 60. The next
        // one lets go at once, so it passes 60 + 40 = 100 and glides on, at most to 300.
        stage.Drag("r1", 0, -60);
        stage.Wait(2);
        Assert.Equal(60, list.Offset.Y, 1f);

        stage.Drag("r3", 0, -40, rest: 0);
        stage.Wait(3);
        Assert.InRange(list.Offset.Y, 140, 300);

        list.ToStart();
        // At the start there is nothing more to show, so the list follows the pointer only part of
        // the way, between 10 and 60 out of 100, and then springs back to exactly 0.
        stage.Drag("r1", 0, 100);
        Assert.InRange(list.Offset.Y, -60, -10);
        stage.Wait(2);
        Assert.Equal(0, list.Offset.Y);
        Assert.Empty(stage.Heard);
    }

    [Fact]
    public void Rows_out_of_view_take_no_taps_until_scrolled_to()
    {
        var stage = new Stage($"""<Scroll name="list" style="bare" size="100 200" gap="0">{TenRows}</Scroll>""");
        var (list, row) = (stage.Get<Scroll>("list"), stage["r6"].Node);

        // The row starts at 6 * 50 = 300, below the 200 in view, so a tap at its centre must miss
        // and there is no point to tap it at. After scrolling it is heard once.
        stage.Tap("r6");
        Assert.Null(stage.Ui.TapPoint(row));
        stage.Ui.ScrollIntoView(row);
        stage.Tap(stage.Ui.TapPoint(row)!.Value);
        Assert.Equal(["r6"], stage.Heard);

        stage.Input.Wheel(-50);
        stage.Wait(2);
        Assert.Equal(300, list.Offset.Y);

        // Without this row the content is 450 tall, so the furthest offset falls from 300 to 450 -
        // 200 = 250 and the list has to move back.
        stage["r0"].Active = false;
        stage.Ui.Draw();
        Assert.Equal(250, list.Offset.Y);
    }

    [Fact]
    public void Nested_lists_share_drags_by_direction()
    {
        var stage = new Stage(
            $"""
            <Scroll name="outer" size="300 200">
              <Scroll name="inner" direction="horizontal">{TenRows}</Scroll>
              <Box height="500"/>
            </Scroll>
            """
        );

        // The longer side of each drag decides which list takes it. The 5 across that direction
        // must move neither list, so the inner one stays at 50 and the outer one at 20.
        stage.Drag("r1", -50, -5);
        stage.Drag("r1", 5, -20);

        Assert.Equal(new Vector2(50, 0), Vector2.Round(stage.Get<Scroll>("inner").Offset));
        Assert.Equal(new Vector2(0, 20), Vector2.Round(stage.Get<Scroll>("outer").Offset));
    }

    [Fact]
    public void A_dropped_token_tells_what_lay_under_it()
    {
        var stage = new Stage("""<Button name="slot" x="200"/><Button name="token"><With.Draggable/></Button>""");
        // With nothing under the token the target is null, which is heard as "on " with no name.
        stage.Get<Draggable>("token").Dropped += target => stage.Heard.Add($"on {target?.Name}");

        stage.Drag("token", 200, 0);
        stage.Drag("token", 0, 200);

        Assert.Equal(["on slot", "on "], stage.Heard);
    }
}
