/*
 * Checks how XML templates are found, expanded, bound to scripts and copied, and how mistakes in
 * them are told. WorldWith builds a pack with a theme, a reusable part called Crate, a box and the
 * shelf under test, then registers the components of this assembly so that the XML can name Shelf.
 * The shelf lies in ui/library, but most tests ask for ui/shelf and still get it. A mistake may
 * surface when the template is found or when it is copied, either thrown or reported, so a test
 * must be ready for both.
 */
namespace Sixfold.Engine.Tests;

public class TemplateTests
{
    /// <summary>
    /// The style gives size by the name of a value, so a node styled big gets the size 12.
    /// </summary>
    const string Theme = """<Theme><Value name="many" is="12"/><Style name="big" size="many"/></Theme>""";

    /// <summary>
    /// The attributes of Part are parameters with their defaults. The lid exists only when the
    /// parameter is true, and children given to a Crate go where the Slot stands.
    /// </summary>
    const string Crate = """
        <Part lid="false" label="plain">
          <Node>
            <Node name="lid" if="{lid}"/>
            <Node name="inside" tag="{label}"><Slot/></Node>
          </Node>
        </Part>
        """;

    [Fact]
    public void A_copy_is_bound_and_can_be_prepared_before_it_wakes()
    {
        var world = WorldWith(
            """
            <Node script="Shelf" style="big">
              <Crate bind="m_top" label="gold" lid="true"><Node bind="m_books"/><Node bind="m_books" name="last"/></Crate>
              <Template bind="m_row"><Crate name="row"/></Template>
            </Node>
            """
        );

        // The style sets 12 and the prepare step makes it 13. OnEnabled records 13, which shows
        // that prepare runs after the attributes are set and before the copy wakes.
        var node = world.Templates.Require("ui/shelf").Instantiate(prepare: copy => copy.Require<Shelf>().Size++);

        var shelf = node.Require<Shelf>();
        Assert.Equal(("shelf(Clone)", 13), (node.Name, shelf.SizeWhenEnabled));
        Assert.Equal(["lid", "inside"], shelf.m_top.Children.Select(child => child.Name));
        // No name is written for this node: one bound to m_top without a name is called top.
        Assert.Equal("gold", node.Child("top/inside").Tag);
        Assert.Equal(shelf.m_books, node.Child("inside").Children);
        // The row leaves the lid parameter at its default of false, so its copy has no lid.
        Assert.Null(shelf.m_row.Instantiate().Find("lid"));
        Assert.Empty(world.Faults.Reported);
    }

    [Fact]
    public void Lists_of_nodes_components_and_numbers_are_named_in_one_attribute()
    {
        var world = WorldWith(
            """
            <Node>
              <Node script="Shelf" ends="far near far .." sizes="1 2.5" shelves="upper">
                <Node name="near"/>
                <Node bind="m_top"><Node name="far"/></Node>
                <Template bind="m_row"><Node/></Template><Node bind="m_books"/>
              </Node>
              <Node name="upper" script="Shelf"><Node bind="m_top"/><Template bind="m_row"><Node/></Template><Node bind="m_books"/></Node>
            </Node>
            """
        );

        var node = world.Templates.Require("ui/library/shelf").Instantiate();

        // Names are kept in the order written, repeats included, and are looked up at depth: far
        // lies inside another node, and two dots mean the parent. The upper shelf comes later in
        // the XML and outside this node, so it can be linked only once it exists. Both shelves
        // bind m_top, because leaving it out is a fault.
        var shelf = node.Children[0].Require<Shelf>();
        Assert.Equal(["far", "near", "far"], shelf.Ends[..3].Select(end => end.Name));
        Assert.Same(node, shelf.Ends[3]);
        Assert.Equal([1, 2.5f], shelf.Sizes);
        Assert.Same(node.Child("upper").Require<Shelf>(), Assert.Single(shelf.Shelves));
        Assert.Equal([], world.Faults.Reported);
    }

    [Theory]
    [InlineData("<Node>\n<Node></Nod>\n</Node>", "does not match")]
    [InlineData("<Node>\n<Widgit/></Node>", "'Widgit' is no component")]
    [InlineData("<Node>\n<Node colour='red'/></Node>", "has no 'colour'")]
    [InlineData("<Node>\n<Shelf size='wide'/></Node>", "size=\"wide\"")]
    [InlineData("<Node>\n<Node style='tiny'/></Node>", "no style 'tiny'")]
    [InlineData("<Node>\n<Node bind='m_top'/></Node>", "no enclosing script")]
    [InlineData("<Node>\n<Node script='Shelf'/></Node>", "nothing is bound to Shelf.m_top")]
    [InlineData("<Node>\n<Include src='ui/shelf'/></Node>", "includes itself")]
    [InlineData("\n<Node script='Shelf' ends='..'/>", "has no parent")]
    public void A_mistake_is_told_with_its_file_and_line(string xml, string complaint)
    {
        var world = WorldWith(xml);

        // Each case has its mistake on the second line, which the expected prefix relies on. Find
        // can give null after reporting a fault, in which case nothing is copied and the first
        // report is read instead of an exception.
        var thrown = Record.Exception(() => world.Templates.Find("ui/shelf")?.Instantiate());

        var told = thrown is ContentException ? thrown.Message : world.Faults.Reported[0];
        Assert.StartsWith("ui/library/shelf.xml:2:", told);
        Assert.Contains(complaint, told);
    }

    [Fact]
    public void A_template_that_expands_past_reason_is_refused_before_it_is_built()
    {
        // One box is 101 nodes, so 300 includes come to 30,300 from a short text. Find itself must
        // give null, which means the nodes are counted before a copy is asked for.
        var box = "<Node>" + string.Concat(Enumerable.Repeat("<Node/>", 100)) + "</Node>";
        var world = WorldWith(
            "<Node>" + string.Concat(Enumerable.Repeat("<Include src='ui/box'/>", 300)) + "</Node>",
            box
        );

        Assert.Null(world.Templates.Find("ui/shelf"));
        Assert.Contains("expands to more than", Assert.Single(world.Faults.Reported));
    }

    /// <summary>
    /// The first path would lead back to a theme that is in the pack, so it is refused for its dots
    /// and not for where it ends.
    /// </summary>
    [Theory]
    [InlineData("ui/../ui/theme")]
    [InlineData("/etc/passwd")]
    public void A_path_that_leaves_the_pack_finds_nothing(string path) =>
        Assert.Null(WorldWith("<Node/>").Content.Find(path, ".xml", ""));

    static World WorldWith(string shelf, string box = "<Node/>")
    {
        var pack = new ContentPack().With("ui/theme.xml", Theme).With("ui/Crate.xml", Crate).With("ui/box.xml", box);
        var world = new World(pack.With("ui/library/shelf.xml", shelf), new Faults(_ => { }));
        world.Templates.UseComponentsOf(typeof(Shelf).Assembly);
        return world;
    }

    public sealed class Shelf : Component
    {
        [Bound]
        public Node m_top = null!;

        [Bound]
        public List<Node> m_books = [];

        [Bound]
        public Template m_row = null!;

        /// <summary>
        /// Attributes reach properties, as size does here, as well as the plain fields below, where
        /// an array or list takes several words from one attribute.
        /// </summary>
        public int Size { get; set; }
        public Node[] Ends = [];
        public List<float> Sizes = [];
        public List<Shelf> Shelves = [];
        public int SizeWhenEnabled { get; private set; }

        protected override void OnEnabled() => SizeWhenEnabled = Size;
    }
}
