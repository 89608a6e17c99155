/*
 * Uses reflection to check that the engine assembly's type and member names contain none of the
 * listed picture words, then checks how Sprites.Named treats a repeated name.
 */
using System.Reflection;
using Burrow.Engine.UI;

namespace Burrow.Tests.Engine.UI;

public class SpriteTests
{
    /// <summary>The engine serves any game: what the game's pictures are called is the game's, not the engine's.</summary>
    [Fact]
    public void TheEngineNamesNoPictureOfTheGameAndKeepsOneSpritePerName()
    {
        var words = new[] { "Shovel", "Chest", "Skull", "Gift", "Boss", "Golem" };
        var names = new List<string>();
        foreach (var type in typeof(Sprites).Assembly.GetTypes())
        {
            names.Add(type.Name);
            // Takes in private and static members too; DeclaredOnly keeps inherited members from
            // being listed again under each derived type.
            foreach (var member in type.GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                names.Add(type.Name + "." + member.Name);
            }
        }

        // The match is case-sensitive, so "ChestIcon" would fail but "Orchestra" would not.
        Assert.DoesNotContain(names, name => words.Any(word => name.Contains(word, StringComparison.Ordinal)));

        var first = Sprites.Named("TestFigure", 64, 32);
        Assert.Same(first, Sprites.Named("TestFigure", 64, 32));
        Assert.Equal((SpriteShape.Named, "TestFigure", 64, 32), (first.Shape, first.Name, first.Width, first.Height));
        // A known name asked for at another size is refused, not resized or registered twice.
        Assert.Throws<ArgumentException>(() => Sprites.Named("TestFigure", 128, 128));
    }
}
