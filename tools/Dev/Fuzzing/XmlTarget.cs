/*
 * Feeds spoiled text to the client's readers of files and service replies. Prepare fetches or
 * writes one sound sample for each key, and Next spoils the text of one of them. The key then
 * decides in Feed which reader gets the text: a parser, the notice panel, the template builder or
 * the settings file. Settings, account and key inputs go through real files in a temporary folder,
 * which Prepare creates, ReadSettings resets for each input and Finish deletes.
 */
using System.Text;
using Sixfold.Client;
using Sixfold.Desktop;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>
/// The files that the client reads as text: the resource host's maintenance, version and server-list files and its
/// notice, the account and storage services' JSON, the screens' templates, and the settings file, the account file and
/// its key in the data folder.
/// </summary>
sealed class XmlTarget : FuzzTarget
{
    const string Notice = "notice";
    const string Settings = "settings";
    const string AccountFile = "account";
    const string KeyFile = "key";
    const string AccountReply = "account_reply";
    const string Roles = "roles";
    const string TemplatePrefix = "ui/";

    /// <summary>
    /// These names serve as file names on the host, as sample keys and as cases in Feed, so a name
    /// added here needs a case there, or it would be built as a template.
    /// </summary>
    static readonly string[] HostFiles = ["weihu", "version", "serverlist"];
    /// <summary>
    /// ReadSettings asks for each of these both as a string and as a number, whatever the file
    /// holds.
    /// </summary>
    static readonly string[] SettingKeys =
    [
        "m_first_port",
        "m_sys_ip",
        "m_scheme",
        "ekey",
        "eiv",
        "m_login",
        "m_libao",
        "m_high_ver",
        "m_gonggao_file",
        "volume",
    ];

    readonly Dictionary<string, string> samples = [];
    readonly List<string> templates = [];
    /// <summary>
    /// The process id keeps runs that go on at the same time out of each other's folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), $"sixfold-fuzz-{Environment.ProcessId}");
    FuzzBench bench = null!;
    string keyFile = "";
    int shown;

    public override string Name => "xml";

    public override void Prepare(FuzzBench bench)
    {
        this.bench = bench;
        var server = bench.Server;
        var host = bench.Session.Port(ServiceKind.Resources);
        foreach (var file in HostFiles)
            samples[file] = Encoding.UTF8.GetString(server.Handle(host, $"/resources/{file}.xml", []).Body);
        samples[Notice] = Encoding.UTF8.GetString(server.Handle(host, "/resources/gonggao.txt", []).Body);
        // The account must exist before the two requests below, which use its name, password and
        // token to earn real replies.
        var account = server.Saves.Create(Save.Veteran);
        samples[AccountReply] = Answer(
            ServiceKind.Account,
            "login",
            $"username={account.Name}&password={account.Password}"
        );
        samples[Roles] = Answer(ServiceKind.Storage, "get", $"token={account.Token}");
        samples[Settings] = "m_first_port=10000\nm_sys_ip=127.0.0.1\nekey=pqvwzkxj\nvolume=0.5\nm_libao=1\n";
        Directory.CreateDirectory(folder);
        using var made = new SettingsFile(folder, _ => { });
        made.SetSecret("account", "veteran");
        made.SetSecret("password", "secret1");
        // The account file is read back from disk on the next line, so the secrets have to be
        // written out first.
        made.Flush();
        samples[AccountFile] = File.ReadAllText(Path.Combine(folder, "account.dat"));
        // The key file's name is not fixed here, so it is looked up. Single throws unless there is
        // exactly one.
        keyFile = Directory.GetFiles(Path.Combine(folder, "keys"), "*.xml").Single();
        samples[KeyFile] = File.ReadAllText(keyFile);

        var ui = Path.Combine(FuzzBench.Pack, "ui");
        // Ordinal order makes the list of templates independent of the order in which the file
        // system returns them.
        foreach (var file in Directory.GetFiles(ui, "*.xml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Cuts the four characters of ".xml" and uses forward slashes on every platform:
            // "hall\shop.xml" becomes "ui/hall/shop".
            var name = TemplatePrefix + Path.GetRelativePath(ui, file)[..^4].Replace('\\', '/');
            samples[name] = File.ReadAllText(file);
            templates.Add(name);
        }
    }

    public override FuzzInput Next(Mutator mutator)
    {
        // Four inputs in ten are templates; the rest are divided among the nine other keys.
        var key = mutator.Chance(40)
            ? mutator.Pick(templates)
            : mutator.Pick([.. HostFiles, Notice, Settings, AccountFile, KeyFile, AccountReply, Roles]);
        // Templates are spoiled without foreign text, while the other kinds may borrow from five
        // of the samples.
        var others = key.StartsWith(TemplatePrefix, StringComparison.Ordinal) ? [] : samples.Values.Take(5).ToList();
        return new FuzzInput(key, Encoding.UTF8.GetBytes(mutator.Text(samples[key], others)));
    }

    public override Verdict Feed(FuzzInput input)
    {
        var world = bench.Game.World;
        world.Faults.Take();
        var text = Encoding.UTF8.GetString(input.Bytes);
        // Template names have no case of their own and reach the last arm.
        var verdict = input.Key switch
        {
            "weihu" => Read(platform_config_common.read_weihu(text)),
            "version" => Read(version_file.parse(text, "") is not null),
            "serverlist" => Read(server_file.parse(text) is not null),
            Notice => ShowNotice(text),
            AccountReply => Read(account_reply.parse(text) is not null),
            Roles => Read(login.read_roles(text) is not null),
            Settings => ReadSettings(Path.Combine(folder, "settings.txt"), input.Bytes),
            AccountFile => ReadSettings(Path.Combine(folder, "account.dat"), input.Bytes),
            KeyFile => ReadSettings(keyFile, input.Bytes),
            _ => BuildTemplate(text, input.Key),
        };
        return Judge(world.Faults.Take(), verdict);
    }

    string Answer(ServiceKind service, string path, string form) =>
        Encoding.UTF8.GetString(
            bench.Server.Handle(bench.Session.Port(service), $"/{path}", Encoding.UTF8.GetBytes(form)).Body
        );

    public override void Finish() => Directory.Delete(folder, recursive: true);

    static Verdict Read(bool sound) => sound ? Verdict.Accepted : Verdict.Refused("malformed");

    Verdict ShowNotice(string text)
    {
        // The text has to be in place before the panel is shown, and the frames below let the
        // panel run with it.
        platform_config_common.m_gonggao = text;
        client.windows.panels.show("ui/gonggao");
        for (var frame = 0; frame < 2; frame++)
            bench.Game.Game.Step(Driver.FrameSeconds);
        // Passes is_del as true on every fiftieth showing, that is the 50th, the 100th and so on.
        client.windows.panels.hide("ui/gonggao", is_del: ++shown % 50 == 0);
        return Verdict.Accepted;
    }

    Verdict BuildTemplate(string xml, string name)
    {
        Template template;
        try
        {
            // Parsing and building can each refuse a template with a ContentException. Any other
            // exception leaves Feed.
            template = bench.Game.World.Templates.Parse(xml, name);
        }
        catch (ContentException problem)
        {
            return Verdict.Refused(problem.Message);
        }
        try
        {
            // Destroyed at once, so that built templates do not pile up in the world over a long
            // run.
            template.BuildDormant().Destroy();
            return Verdict.Accepted;
        }
        catch (ContentException problem)
        {
            return Verdict.Refused(problem.Message);
        }
    }

    Verdict ReadSettings(string file, byte[] bytes)
    {
        // Starts each input from the same state. This removes only files directly in the folder,
        // so the keys folder is emptied separately below, and settings.txt exists afterwards only
        // if it is the input.
        foreach (var old in Directory.GetFiles(folder))
            File.Delete(old);
        File.WriteAllText(Path.Combine(folder, "account.dat"), samples[AccountFile]);
        foreach (var other in Directory.GetFiles(Path.GetDirectoryName(keyFile)!))
            File.Delete(other);
        File.WriteAllText(keyFile, samples[KeyFile]);
        // Has to come after the sound account and key files are restored, since it may replace one
        // of them. Only one file is spoiled at a time.
        File.WriteAllBytes(file, bytes);
        var logged = new List<string>();
        // Opened only now, so that it finds the spoiled file on disk.
        using var settings = new SettingsFile(folder, logged.Add);
        foreach (var key in SettingKeys)
        {
            settings.GetString(key);
            settings.GetInt(key);
        }
        platform_config_common.cipher(settings, logged.Add);
        platform_config_common.first_port(settings);
        // Anything logged while opening or reading counts as a refusal, with the first line as its
        // reason.
        return logged.Count > 0 ? Verdict.Refused(logged[0]) : Verdict.Accepted;
    }
}
