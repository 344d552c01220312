namespace Sixfold.Server;

/// <summary>Deals names of the kinds that people pick, each one legal and still free.</summary>
sealed class BotNames(Realm realm, Random dice)
{
    static readonly string[] People = Words(
        "Ada Akira Alba Anders Anouk Arlo Beatrix Bodhi Caspian Cleo Dario Delphine Eamon Elio Esme Farid Freya Greta "
            + "Hana Hugo Idris Imani Ines Jonah Juno Kenji Lars Leila Linus Maren Mateo Mika Nadia Niko Noor Odette "
            + "Otis Priya Quinn Rafa Runa Sanne Soren Suki Tariq Thea Tomas Uma Vera Yara Yusuf Zadie"
    );

    static readonly string[] Moods = Words(
        "Sleepy Lucky Tiny Mighty Quiet Rusty Cosmic Jolly Dizzy Velvet Turbo Humble Frosty Salty Sunny Wobbly "
            + "Captain Doctor Sir Lady"
    );

    static readonly string[] Things = Words(
        "Otter Comet Badger Waffle Moth Noodle Falcon Teapot Yak Pebble Rocket Mango Walrus Lantern Fox Pickle "
            + "Heron Meteor Panda Acorn"
    );

    readonly HashSet<string> taken = new(
        realm.PlayerStore.All().Select(player => player.Name),
        StringComparer.OrdinalIgnoreCase
    );

    public string Next()
    {
        while (true)
        {
            var name = Draw();
            if (name.Length <= naming.longest_name && naming.check(realm.Data, name) is null && taken.Add(name))
                return name;
        }
    }

    string Draw() => realm.Data.m_language == e_language.English ? English() : InLanguage();

    string English() =>
        dice.Next(10) switch
        {
            < 3 => dice.Pick(People),
            < 4 => dice.Pick(People) + dice.Between(7, 99),
            < 7 => dice.Pick(Moods) + dice.Pick(Things),
            _ => naming.random_name(realm.Data, dice),
        };

    /// <summary>
    /// The word lists are English, so a world in another language names its people from the name table alone, in that
    /// language, some with a number as people add when their name is taken.
    /// </summary>
    string InLanguage() =>
        dice.Next(10) < 8
            ? naming.random_name(realm.Data, dice)
            : naming.random_name(realm.Data, dice) + dice.Between(7, 99);

    static string[] Words(string line) => line.Split(' ');
}
