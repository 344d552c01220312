/*
 * Tests the flipbook maker, which turns a recipe line into a GLB card with its frames in one
 * picture. The good case parses the model under strict validation and then checks the picture's
 * size and the card's texture coordinates. The wrong cases look for the telling words in the
 * exception.
 */
using SharpGLTF.Schema2;
using SharpGLTF.Validation;
using SkiaSharp;

namespace Sixfold.Forge.Tests;

public class FlipbookTests
{
    [Fact]
    public void A_flipbook_is_a_valid_card_that_carries_its_frames_in_one_column_top_down()
    {
        // One line gives one product, named after the recipe file charm.txt.
        var file = Make("star ffd860 fff6d0 frames=4 size=0.5").Single();
        Assert.Equal("flipbooks/charm.glb", file.Path);

        var model = ModelRoot.ParseGLB(file.Bytes, new ReadSettings { Validation = ValidationMode.Strict });
        var card = model.LogicalNodes.Single(node => node.Name == "card").Mesh.Primitives[0];
        var picture = card.Material.FindChannel("BaseColor")!.Value.Texture.PrimaryImage.Content.Content.ToArray();
        // Four frames of 128 by 128 in one column make a picture 128 wide and 512 high.
        Assert.Equal((128, 512), (SKBitmap.DecodeBounds(picture).Width, SKBitmap.DecodeBounds(picture).Height));

        var places = card.GetVertexAccessor("TEXCOORD_0").AsVector2Array();
        var heights = card.GetVertexAccessor("POSITION").AsVector3Array().Select(position => position.Y).ToList();
        Assert.Equal([0f, 1f], places.Select(place => place.X).Distinct().Order());
        // The card's upper corners, where Y is above 0, must have V at 0, since glTF counts V from
        // the top of the picture.
        Assert.All(places.Zip(heights), pair => Assert.Equal(pair.Second > 0 ? 0 : 1, pair.First.Y));
    }

    [Theory]
    [InlineData("star ffd860 fff6d0 frames=0", "frames is from")]
    [InlineData("star ffd860 fff6d0 speed=2", "no option 'speed'")]
    [InlineData("moon ffd860", "star")]
    public void A_wrong_recipe_is_named(string line, string problem) =>
        Assert.Contains(problem, Assert.Throws<RecipeException>(() => Make(line).ToList()).Message);

    /// <summary>
    /// The spread runs the maker to its end, so a mistake found late is still thrown inside
    /// Assert.Throws.
    /// </summary>
    static List<Product> Make(string recipe) => [.. FlipbookMaker.Make(Recipe.Parse("charm.txt", recipe))];
}
