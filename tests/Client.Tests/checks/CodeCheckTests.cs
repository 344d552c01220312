/*
 * Runs checks of source text, types and game content against tiny fixtures and compares the
 * problems they report word for word. Planted pairs a label and a factory for a check with the one
 * line that the check must tell, and a single theory goes through the table. Its message cases are
 * built by Messages, which finds the route methods further down by name through reflection; those
 * methods and the nested types are fixtures to be inspected, never run. Two more tests look
 * beneath the message check, at what PostsIn reads out of source text and what Heard reads out of
 * a listener's type.
 */
using System.Reflection;
using protocol.game;
using Sixfold.Client;
using Sixfold.Dev;
using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Client.Tests;

/// <summary>Each check finds the one fault planted in a small fixture, and nothing else.</summary>
public class CodeCheckTests
{
    /// <summary>
    /// The line told counts from 1 within the fixture's own string. It points to where a name is
    /// given: close_panels does the posting in row.cs, yet go.cs:3, the call that hands the name
    /// over, is told. A static is told where its declaration starts, so s1, on the second line of
    /// its string, is told at 1. What goes untold matters as much: in a_gui.cs the instance of the
    /// class itself, the readonly array, the constant, the two properties with bodies and the
    /// method must all pass beside press.
    /// </summary>
    public static TheoryData<string, Func<ContentCheck>, string> Planted =>
        new()
        {
            {
                "a post that nothing takes",
                () => Messages([("a.cs", "int x;\npost(\"nobody_takes\");")]),
                "a.cs:2 posts \"nobody_takes\", which no route or listener takes"
            },
            {
                "a post with less than its route takes",
                () =>
                    Messages(
                        [("b.cs", "post(new s_message(\"open_two\") { m_ints = [1], time = 2 });")],
                        [nameof(OpensTwo)]
                    ),
                "b.cs:1 posts \"open_two\" with less than CodeCheckTests.OpensTwo takes: 2 ints"
            },
            {
                "a name handed to a helper that posts it, which nothing takes",
                () =>
                    Messages(
                        [
                            (
                                "row.cs",
                                "static void close_panels(params IEnumerable<string> others)\n{\n    foreach (var closing in others) post(closing);\n}"
                            ),
                            ("go.cs", "void click()\n{\n    close_panels(\"nobody_hides\");\n}"),
                        ],
                        [nameof(OpensTwo)]
                    ),
                "go.cs:3 posts \"nobody_hides\", which no route or listener takes"
            },
            {
                "a name in a list that a loop posts, with less than its route takes",
                () =>
                    Messages(
                        [
                            (
                                "list.cs",
                                "static readonly string[] closings = [\"open_two\"];\nvoid go() { foreach (var closing in closings) post(closing); }"
                            ),
                        ],
                        [nameof(OpensTwo)]
                    ),
                "list.cs:1 posts \"open_two\" with less than CodeCheckTests.OpensTwo takes: 2 ints"
            },
            {
                "a message that a feature not there yet awaits, which a route now takes",
                () => Messages([("d.cs", "post(\"open_two\", 1, 2);")], [nameof(OpensTwo)], ["open_two"]),
                "\"open_two\" now has a receiver: take it off the messages that Tests awaits"
            },
            {
                "a message that a feature not there yet awaits, which nothing posts",
                () => Messages([], [], ["gone"]),
                "nothing posts \"gone\": take it off the messages that Tests awaits"
            },
            {
                "a route that reads past what it takes",
                () => Messages([], [nameof(ReadsTooFar)]),
                "CodeCheckTests.ReadsTooFar reads m_ints[1], but takes messages with 1 ints"
            },
            {
                "an opcode sent that nothing serves",
                () =>
                    new OpcodeCheck(
                        [
                            (
                                "c.cs",
                                "[route(opclient_t.CMSG_LIBAO)]\nstatic void a() => send(opclient_t.CMSG_GM_COMMAND);"
                            ),
                        ],
                        () => []
                    ),
                "c.cs:2 names CMSG_GM_COMMAND, which nothing on the server serves"
            },
            {
                "a panel that keeps its state in a static field",
                () =>
                    new StaticStateCheck([
                        (
                            "src/Client/features/x/a_gui.cs",
                            "class a_gui\n{\n    public static a_gui? _instance;\n    public static bool press;\n    static readonly int[] sizes = [1];\n    const int most = 3;\n    public static bool shown => true;\n    public static bool open { get => true; set { } }\n    static void close() { }\n}"
                        ),
                    ]),
                "src/Client/features/x/a_gui.cs:4 keeps press in a mutable static; keep it in kept<T>() or the player model"
            },
            {
                "a second name of one static declaration",
                () =>
                    new StaticStateCheck(
                        [("src/Client/features/b_gui.cs", "static string s = \"\",\n    s1 = \"\";")],
                        new HashSet<(string, string)> { ("src/Client/features/b_gui.cs", "s") }
                    ),
                "src/Client/features/b_gui.cs:1 keeps s1 in a mutable static; keep it in kept<T>() or the player model"
            },
            {
                "a static property that holds its own value",
                () =>
                    new StaticStateCheck([
                        ("src/Client/features/c_gui.cs", "\n    internal static int count { get; private set; }"),
                    ]),
                "src/Client/features/c_gui.cs:2 keeps count in a mutable static; keep it in kept<T>() or the player model"
            },
            {
                "a static still to move that has moved",
                () =>
                    new StaticStateCheck(
                        [("src/Client/features/d_gui.cs", "static bool m_id => kept<memory>().id;")],
                        new HashSet<(string, string)> { ("src/Client/features/d_gui.cs", "m_id") }
                    ),
                "src/Client/features/d_gui.cs keeps m_id in a static no more: take it off the statics still to move"
            },
            {
                "a daily task counted without its row",
                () =>
                    new ActiveTaskCheck(() =>
                        Enum.GetValues<active_task>().Select(task => (int)task).Where(id => id != 1000)
                    ),
                "the game counts the daily task 1000 (world_boss), which t_active has no row for"
            },
            {
                "a handler that no request could call",
                () => new HandlerCheck([typeof(TakesTheRealm)]),
                "TakesTheRealm.Serve serves requests, but takes a Realm, which no request offers."
            },
            {
                "a state document without a key",
                () => new DocumentCheck(() => DocumentCheck.Kept(typeof(CodeCheckTests).Assembly)),
                "Sixfold.Client.Tests.CodeCheckTests+Unkeyed is kept as a state document, and has no [Document] key"
            },
            {
                "two state documents under one key",
                () => new DocumentCheck(() => [typeof(Twin), typeof(OtherTwin), typeof(Twin)]),
                "Sixfold.Client.Tests.CodeCheckTests+Twin and Sixfold.Client.Tests.CodeCheckTests+OtherTwin are kept under one key, \"twin\""
            },
            {
                "a table's line in English that no text key stands for, beside a designer's note that nobody shows",
                () =>
                    new TranslationCheck(
                        new ContentPack()
                            .With(
                                "config_txt/t_face.txt",
                                "id\tlevel\tis_rand\tname\taction\ttexture\ttext\tsound\treply\nId\tLevel\tBy chance\tName\tClip\tFace\tSays\tSound\tReply\n1\t1\t1\tchat\tthink\thappy\tface_1\tqv_rwpy/guide_ask\t0\n2\t1\t1\tGood morning\tbow\twink\tface_2\tqv_rwpy/guide_hello\t0\n"
                            )
                            .With(
                                "config_txt/t_comeback.txt",
                                "id\tdesc\tdesign\ttype\nId\tDescription\tKey\tKind\n1\tSupplies of day 1\tcomeback_supply_1\t1\n"
                            )
                    ),
                "content/config_txt/t_face.txt:4: name \"Good morning\" shows in English in every language; make the column a text key and translate it"
            },
            {
                "a text with one form of Chinese but not the other",
                () =>
                    new TranslationCheck(
                        new ContentPack()
                            .With("texts/moods.txt", "mood_calm\tCalm\nmood_happy\tHappy\n")
                            .With("texts/moods.zh-hans.txt", "mood_calm\t平静\nmood_happy\t高兴\n")
                            .With("texts/moods.zh-hant.txt", "mood_calm\t平靜\n")
                    ),
                "content/texts/moods.txt:2: \"mood_happy\" has no zh-hant text, so the zh-hant game shows it in English"
            },
            {
                "a prop among the fighters of a battle stage",
                () => new StagePropCheck(Stages()),
                "art/stages/moon.txt:4: a rock stands among the fighters of qv_fight_moon, qv_fight_moon_again; keep props outside x -6.9 to 6.9, z -5 to 3"
            },
            {
                "a ring whose later prop stands among the fighters",
                () =>
                    new StagePropCheck(
                        Stages()
                            .With(
                                "art/stages/moon.txt",
                                "view horizon=-5\nland 445566 223344 332244\nring rock 9898b0 count=2 radius=8 arc=30..150\n"
                            )
                    ),
                "art/stages/moon.txt:3: a rock stands among the fighters of qv_fight_moon, qv_fight_moon_again; keep props outside x -6.9 to 6.9, z -5 to 3"
            },
            {
                "a prop that the battle camera sees behind the fighters",
                () =>
                    new StagePropCheck(
                        Stages()
                            .With(
                                "config_txt/t_duixing.txt",
                                "id\tzhenwei_1\tzhenwei_2\tzhenwei_3\nId\tA\tB\tC\n1\t2\t8\t14\n"
                            )
                            .With(
                                "art/stages/moon.txt",
                                "view horizon=-5\nland 445566 223344 332244\nprop brazier 8880c0 at=-7.6,1.4\nprop brazier 8880c0 at=-9.6,-3.8\nprop arch 9898b0 at=0,11\n"
                            )
                    ),
                "art/stages/moon.txt:3: a brazier of qv_fight_moon, qv_fight_moon_again is 88% hidden behind the fighters, seen from the battle camera -10° round its orbit, framing 3 rows, with the own side in cells 2 8 14; move it where they leave it in sight"
            },
        };

    /// <summary>
    /// SequenceEqual against a list of one fails on an extra problem as well as on a missing or
    /// reworded one. The factory is called twice for each case, once to compare and once for the
    /// failure text, which is built even when the case passes. So a factory must give the same
    /// answer each time, and must not lean on anything that the first call used up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Planted))]
    public void Each_check_finds_its_planted_fault(string fault, Func<ContentCheck> check, string told) =>
        Assert.True(check().Problems().SequenceEqual([told]), $"{fault}: {string.Join("; ", check().Problems())}");

    /// <summary>
    /// PostsIn sees text and not types, so a count that the text does not settle has to come out as
    /// null, which is not the same as 0. Were the two mixed up, a post with a variable in it would
    /// be told as carrying too little.
    /// </summary>
    [Fact]
    public void Posts_say_what_they_carry_where_the_code_says_it()
    {
        const string code = """
            post("a", 1, 2);
            post("b", "text");
            post("c", count);
            post(new s_message("d") { m_long = guids, m_object = [this, f(1, 2)] });
            """;
        // The four counts are ints, texts, longs and objects. The variable count could be an int
        // or a text, so both of those are null for "c"; guids is a list of unknown length, so the
        // longs of "d" are null. The objects of "d" are 2 and not 3, as the comma inside f(1, 2)
        // parts no elements. Order counts in this comparison: "d", built with new s_message, comes
        // before the short posts although it stands on the last line.
        Assert.Equal(
            [
                new MessageCheck.Post("x.cs:4", "d", new(0, 0, null, 2)),
                new MessageCheck.Post("x.cs:1", "a", new(2, 0, 0, 0)),
                new MessageCheck.Post("x.cs:2", "b", new(0, 1, 0, 0)),
                new MessageCheck.Post("x.cs:3", "c", new(null, null, 0, 0)),
            ],
            MessageCheck.PostsIn("x.cs", code)
        );
    }

    /// <summary>
    /// A listener's type holds the names it compares with m_type and also the names it posts, all
    /// of them plain strings. Taking a posted name for a heard one would hide a post that nothing
    /// takes, since its own sender would pass for its receiver.
    /// </summary>
    [Fact]
    public void A_listener_hears_the_types_it_compares_but_not_those_it_posts()
    {
        // Heard is given the type alone; no PassesOn is ever made and nothing is posted.
        var heard = MessageCheck.Heard([typeof(PassesOn)]);

        Assert.Contains("asked", heard);
        Assert.DoesNotContain("told", heard);
        Assert.DoesNotContain("told_with_values", heard);
    }

    /// <summary>
    /// Compares one name and posts two others. The posts sit in a helper that message calls, not in
    /// message itself, so the test also covers strings that are one call away from the comparison.
    /// </summary>
    sealed class PassesOn : IMessage
    {
        public void message(s_message message)
        {
            if (message.m_type == "asked")
                pass_on();
        }

        static void pass_on()
        {
            client.post("told");
            // Here other arguments stand between the name and the call, unlike in the post above,
            // so both shapes have to be told from a comparison.
            client.post("told_with_values", 1, 2);
        }

        /// <summary>
        /// IMessage asks for this method too; left empty, it adds no name to what is heard.
        /// </summary>
        public void net_message(s_net_message reply) { }
    }

    /// <summary>
    /// Builds a message check from (file, text) pairs. The names in routes must be those of private
    /// static methods of this class, as the binding flags find no others; pass them with nameof.
    /// Awaited names are filed under the feature "Tests", which is why the expected lines end in
    /// "that Tests awaits". Leaving out routes or awaited means none, so a case states just what
    /// its fault needs.
    /// </summary>
    static MessageCheck Messages((string, string)[] sources, string[]? routes = null, string[]? awaited = null) =>
        new(
            sources,
            [
                .. (routes ?? []).Select(name =>
                    typeof(CodeCheckTests).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!
                ),
            ],
            () => new HashSet<string>(),
            new Dictionary<string, string[]> { ["Tests"] = awaited ?? [] }
        );

    /// <summary>
    /// Two battle scenes on one stage, one through the other, whose rock stands in the middle, beside grass that may
    /// and a pillar well away; and a scene that is no battle, whose stage has a rock in the middle too.
    /// </summary>
    static ContentPack Stages() =>
        new ContentPack()
            .With(
                "scenes/game_main.xml",
                """<Scene><Node name="battle" m_field_turn="90" m_field_centre="0 0 -1" /></Scene>"""
            )
            .With("scenes/parts/battlefield.xml", """<Part stage="dusk"><Scene /></Part>""")
            .With("scenes/qv_fight_moon.xml", """<Include src="scenes/battlefield" stage="moon" />""")
            .With("scenes/qv_fight_moon_again.xml", """<Include src="scenes/qv_fight_moon" />""")
            .With("scenes/qv_game_hall.xml", """<Scene><Include src="scenes/stage" stage="hall" /></Scene>""")
            .With(
                "art/stages/moon.txt",
                "view horizon=-5\nland 445566 223344 332244\nscatter tuft 3c9c58 a8e878 count=20 radius=0..6\nprop rock 9898b0 at=2,-1\nprop pillar 7c6cc0 at=-9,1\n"
            )
            .With("art/stages/hall.txt", "view horizon=-5\nland 445566 223344 332244\nprop rock 9898b0 at=0,0\n");

    /// <summary>
    /// Takes 2 ints and reads index 1, the last that 2 ints allow, so the route itself gives no
    /// problem and a case can plant its fault in the post. A post with m_ints = [1] carries one int
    /// and falls short, and so does a bare post(closing), which carries none. Expected lines name
    /// the class and the method, so renaming either changes them.
    /// </summary>
    [route("open_two", ints = 2)]
    static void OpensTwo(s_message message) => _ = message.m_ints[1];

    /// <summary>
    /// Declares 1 int, which allows index 0 alone; the read of index 1 is the planted fault. Kept
    /// apart from OpensTwo, so that the cases using that route tell nothing about this one.
    /// </summary>
    [route("far", ints = 1)]
    static int ReadsTooFar(s_message message) => message.m_ints[0] + message.m_ints[1];

    /// <summary>
    /// Handed to HandlerCheck by its type. The fault lies in the parameter list of Serve, so the
    /// body can stay empty.
    /// </summary>
    static class TakesTheRealm
    {
        [Serves(opclient_t.CMSG_GM_COMMAND)]
        static void Serve(Realm realm) { }
    }

    /// <summary>
    /// Never called. It stands here so that DocumentCheck.Kept, given this assembly, finds State
    /// used with Unkeyed and Twin; without it the case of the missing key would have nothing to
    /// tell. Twin has a key and must pass unmentioned. OtherTwin is left out on purpose: kept here
    /// as well, it would add a shared key to the problems of that case, which expects just one. The
    /// tuple's ToString makes the two uses one call, as an expression body without a result needs.
    /// </summary>
    static void Keeps(Realm realm) => (realm.State<Unkeyed>(), realm.State<Twin>()).ToString();

    /// <summary>
    /// Has no Document attribute, which is the planted fault. Being nested, it is told by its
    /// reflected name, with a + between the outer class and its own.
    /// </summary>
    sealed class Unkeyed;

    /// <summary>
    /// Passed twice in the case of the shared key, around OtherTwin: one type met again is no clash
    /// with itself, and the pair is told once.
    /// </summary>
    [Document("twin")]
    sealed class Twin;

    /// <summary>
    /// Shares its key with Twin and differs in type, which is what makes a clash.
    /// </summary>
    [Document("twin")]
    sealed class OtherTwin;
}
