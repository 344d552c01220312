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

    /// <summary>The download whose progress is shown.</summary>
    http_exchange? m_gres_www;
    string m_text = "";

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
        // The files are small enough to come in one piece.
        if (m_gres_www != null)
            m_string.Text = m_text + (m_gres_www is { is_done: true, error: null } ? "100%" : "0%");
    }

    /// <summary>The maintenance step.</summary>
    IEnumerable<Wait> game_weihu()
    {
        m_text = text_of("launcher_checking_maintenance");
        yield return web.get(resource_host.maintenance_url(), out m_gres_www);
        if (resource_host.arrived(m_gres_www) && platform_config_common.read_weihu(m_gres_www.text))
            Run(download_res());
        else
            After(resource_host.retry_pause, update_res);
    }

    /// <summary>The version step.</summary>
    IEnumerable<Wait> download_res()
    {
        m_text = text_of("launcher_checking_version");
        yield return web.get(resource_host.version_url(), out var download);
        var channel = platform._instance.get_platform_id();
        if (!resource_host.arrived(download) || version_file.parse(download.text, channel) is not { } version)
        {
            After(resource_host.retry_pause, update_res);
            yield break;
        }

        version.apply();
        if (version.newest > platform_config_common.m_high_ver)
            tip(version.newest);
        else
            Run(gonggao(resource_host.url_of(platform_config_common.m_gonggao_file)));
    }

    /// <summary>The notice step.</summary>
    IEnumerable<Wait> gonggao(string path)
    {
        m_text = text_of("launcher_loading_notice");
        yield return web.get(path, out m_gres_www);
        if (!resource_host.arrived(m_gres_www))
        {
            After(resource_host.retry_pause, () => Run(gonggao(path)));
            yield break;
        }
        platform_config_common.m_gonggao = m_gres_www.text;
        device.current.log(m_gres_www.text);
        login_game();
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
    }
}
