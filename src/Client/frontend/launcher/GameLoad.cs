using System.Globalization;

namespace Sixfold.Client;

/// <summary>The launcher. It reads the maintenance file, the version file and the notice, and then starts the game.</summary>
public sealed class GameLoad : Component
{
    /// <summary>The progress line.</summary>
    [Bound]
    Label m_string = null!;

    /// <summary>Says that a newer version is out.</summary>
    [Bound]
    Node m_tip = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_des = null!;

    /// <summary>How often a step looks whether its download has come.</summary>
    public const float poll_seconds = 0.1f;

    /// <summary>The download whose progress is shown.</summary>
    http_exchange? m_gres_www;
    string m_text = "";

    /// <summary>What the last version file that came said for this build's channel.</summary>
    public version_file? m_version_www { get; private set; }

    public void update_res()
    {
        StopRoutines();
        Run(game_weihu());
    }

    public void click(Node button)
    {
        if (button.Name != "ok")
            return;
        platform._instance.game_update();
        device.current.bridge.quit();
    }

    protected override void OnStart()
    {
        data.load();
        update_res();
    }

    protected override void OnUpdate()
    {
        if (m_gres_www != null)
            m_string.Text = progress_line(m_text, m_gres_www.progress);
    }

    /// <summary>The step's text and how much of its download has come, in per cent and unrounded: "37.5%".</summary>
    public static string progress_line(string text, float progress) =>
        text + (progress * 100).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The maintenance step. A failure starts it again at once.</summary>
    IEnumerable<Wait> game_weihu()
    {
        m_text = text_of("launcher_checking_maintenance");
        var download = web.get(resource_host.maintenance_url(), out m_gres_www);
        foreach (var wait in poll(download))
            yield return wait;
        if (resource_host.arrived(m_gres_www) && platform_config_common.read_weihu(m_gres_www.text))
            Run(download_res());
        else
            update_res();
    }

    /// <summary>The version step. It leaves the maintenance file's download on show, and a failure starts over from that.</summary>
    IEnumerable<Wait> download_res()
    {
        m_text = text_of("launcher_checking_version");
        var fetched = web.get(resource_host.version_url(), out var download);
        foreach (var wait in poll(fetched))
            yield return wait;
        var channel = platform._instance.get_platform_id();
        if (!resource_host.arrived(download) || version_file.parse(download.text, channel) is not { } version)
        {
            update_res();
            yield break;
        }

        m_version_www = version;
        version.apply();
        if (version.newest > platform_config_common.m_high_ver)
            tip(version.newest);
        else
            Run(gonggao(resource_host.url_of(platform_config_common.m_gonggao_file)));
    }

    /// <summary>The notice step. A failure repeats only this step, at once and from the same address.</summary>
    IEnumerable<Wait> gonggao(string path)
    {
        m_text = text_of("launcher_loading_notice");
        var download = web.get(path, out m_gres_www);
        foreach (var wait in poll(download))
            yield return wait;
        if (!resource_host.arrived(m_gres_www))
        {
            Run(gonggao(path));
            yield break;
        }
        platform_config_common.m_gonggao = m_gres_www.text;
        device.current.log(m_gres_www.text);
        login_game();
    }

    /// <summary>Looks whether a download has come every tenth of a second, the first time a tenth after it set off.</summary>
    // A download that fails as it is sent (no network at all) is done before it is first looked at; were it looked at
    // at once, its step would start again within the same call, and so on until the stack overflowed.
    static IEnumerable<Wait> poll(Wait download)
    {
        yield return Wait.Seconds(poll_seconds);
        while (download.Condition?.Invoke() == false)
            yield return Wait.Seconds(poll_seconds);
    }

    void tip(int high_ver)
    {
        // The tip's button sounds through it.
        Node.Add<sys>();
        m_name.Text = text_of("launcher_update_title");
        m_des.Text = text_of("launcher_update_text", high_ver) + ".00";
        m_tip.Active = true;
    }

    void login_game()
    {
        StopRoutines();
        curtain.draw_until(World, World.Scenes.Load("game_main"));
        Node.Destroy();
    }
}
