/*
 * Tests the figure maker from recipe text to finished files. Read parses a recipe and Make turns
 * it into products keyed by path, from which the tests take the GLB model and the XML script of
 * combat sets. The posture test skips the files and works on the built figure and its skinning
 * matrices. Hero and Pet are the two sound recipes, and wrong ones are mostly made by adding a
 * line to them.
 */
using System.Text;
using System.Xml.Linq;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Sixfold.Forge.Tests;

public class FigureTests
{
    const string Hero = """
        body   person ffd9b8
        fights blade fire
        face   bold e08a1e lashes=yes
        hair   ponytail ff6f3c
        outfit tunic f4f4ff
        wear   cape e2353c
        right  sword dfe9ff
        """;

    const string Pet = """
        body   flyer ff7043 size=1.6
        small  size=0.4
        fights spell ice
        face   cute ffb82e
        wings  leathery e2482e
        """;

    /// <summary>
    /// The file name becomes the figure's name: test.txt leads to unit/test and
    /// unit_config/test.xml.
    /// </summary>
    static Recipe Read(string text) => Recipe.Parse("art/figures/test.txt", text);

    /// <summary>
    /// ToDictionary throws on a repeated key, so two products with the same path fail the test.
    /// </summary>
    static Dictionary<string, byte[]> Make(string text) =>
        FigureMaker.Make(Read(text)).ToDictionary(product => product.Path, product => product.Bytes);

    [Theory]
    [InlineData(Hero, "test")]
    [InlineData(Pet, "testa")]
    public void A_recipe_gives_the_same_valid_model_every_time(string recipe, string name)
    {
        var files = Make(recipe);
        Assert.Equal(files, Make(recipe));

        var model = ModelRoot.ParseGLB(
            files[$"unit/test/{name}.glb"],
            new ReadSettings { Validation = ValidationMode.Strict }
        );
        var face = model.LogicalNodes.Single(node => node.Name == "face").Mesh.Primitives[0];
        // The face needs one morph target for every expression.
        Assert.Equal(Expression.All.Count, face.MorphTargetsCount);
        Assert.Contains(model.LogicalAnimations, clip => clip.Name == "attack");
    }

    [Theory]
    [InlineData(Hero)]
    [InlineData(Pet)]
    public void Combat_sets_deal_all_their_damage_in_order_and_skills_end_together(string recipe)
    {
        var script = XElement.Parse(Encoding.UTF8.GetString(Make(recipe)["unit_config/test.xml"]));
        var skillEnds = new HashSet<float>();
        // Sets without a skill_end step are passed over. Should none have one, the last assertion
        // fails, as it needs one end time.
        foreach (var set in script.Elements().Where(set => Steps(set, "skill_end").Any()))
        {
            var times = set.Elements().Select(TimeOf).ToList();
            var end = TimeOf(Steps(set, "skill_end").Single());
            // Steps have to stand in the file in order of time; equal times are allowed.
            Assert.Equal(times.Order(), times);
            // The exports are shares of the damage, so they must add up to 1, and each hit has to
            // land before the skill ends.
            Assert.Equal(1, Steps(set, "skill_export").Sum(step => (float)step.Attribute("export")!), 0.001f);
            Assert.All(Steps(set, "skill_export"), hit => Assert.True(TimeOf(hit) < end));

            // A unit ignores a request for the set it is still in, so it must be ready as soon as it is free.
            Assert.Equal(end, TimeOf(Steps(set, "action").Single()));
            if ((string?)set.Attribute("name") != "attack")
                skillEnds.Add(end);
        }
        // The set holds exact end times, so every skill other than "attack" must end at the very
        // same moment.
        Assert.Single(skillEnds);

        static IEnumerable<XElement> Steps(XElement set, string type) =>
            set.Elements().Where(step => (string?)step.Attribute("type") == type);
        static float TimeOf(XElement step) => (float)step.Attribute("time")!;
    }

    [Fact]
    public void Feet_stay_planted_and_hands_go_where_they_are_sent()
    {
        var figure = FigureRecipe.Build(Read(Hero));
        // The hips are shifted and lowered and the spine is turned, so feet and hands stay on
        // target only if the limbs make up for it.
        var pose = new Pose
        {
            Hips = new(0.03f, -0.15f, 0.05f),
            Spine = new(20, 35, 0),
            Right = new(Out: 90, Up: 0, Reach: 0.8f),
            Left = new(Out: 0, Up: -30, Reach: 0.5f),
        };
        var skinning = new Posture(figure, pose).Skinning();
        // A skinning matrix takes a point from the rest pose to the new pose, so it is applied to
        // the bone's place at rest.
        Vector3 Posed(string bone) => Vector3.Transform(figure.PlaceOf(bone), skinning[bone]);

        Assert.All(
            Bones.Sides,
            side => Assert.Equal(0, Vector3.Distance(figure.PlaceOf(Bones.Foot(side)), Posed(Bones.Foot(side))), 0.001f)
        );
        // Normalizing leaves the direction alone, whatever the reach. Out 90 and Up 0 must point
        // along -X, the figure's right, even though the spine is turned by 35.
        var reach = Vector3.Normalize(Posed(Bones.Hand(Bones.Right)) - Posed(Bones.Arm(Bones.Right)));
        Assert.Equal(-1, reach.X, 0.001f);
        Assert.True(Posed(Bones.Shin(Bones.Left)).Z > 0.1f, "knees bend forwards");
    }

    [Theory]
    [InlineData(Hero + "\nhead wich_hat 46307a", ":8: 'wich_hat' is none of: ")]
    [InlineData(Hero + "\nhatt beret 46307a", ":8: 'hatt' is none of: ")]
    [InlineData(Hero + "\nhead beret blue", ":8: 'blue' is not a colour")]
    [InlineData(Hero + "\nhead beret 46307a size=0", ":8: a size is above 0")]
    [InlineData(Hero + "\nface calm 46307a", ":8: a figure has one 'face' line")]
    [InlineData(Pet + "\nright sword dfe9ff", ":6: 'sword' does not fit a flyer")]
    [InlineData("body blob 9452dc\nface cute 000000", ":1: a creature needs a 'fights' line")]
    [InlineData("body person ffd9b8\nface calm 000000", ":1: a person needs an 'outfit' line")]
    public void A_wrong_recipe_is_told_by_file_and_line(string recipe, string message) =>
        Assert.StartsWith(
            "content/art/figures/test.txt" + message,
            Assert.Throws<RecipeException>(() => Make(recipe)).Message
        );
}
