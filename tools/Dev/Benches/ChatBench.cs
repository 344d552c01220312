/*
 * Floods a running game with world chat and reports frame times, managed heap growth and how many
 * lines and flying comments remain. The chat window is opened first, and a hundred frames without
 * new lines give the idle cost. After that each timed frame queues ten messages on the client's
 * bus, steps the game and draws, until ten thousand have been sent. The loop and its local step
 * share the count said, which ends the flood, numbers the lines and picks the moment for the first
 * heap reading.
 */
using protocol.game;
using Sixfold.Client;
using Sixfold.Desktop;
using Sixfold.Rules;
using Sixfold.Server;
using Wire = Sixfold.Protocol.Wire;

namespace Sixfold.Dev;

/// <summary>
/// Ten thousand lines of world chat arrive, ten a frame, with the chat window, the hall's strip and bullet comments
/// all showing them. The frames at the end must cost no more than those at the start, and memory must level off.
/// </summary>
sealed class ChatBench : Bench
{
    const int Lines = 10_000;
    const int LinesAFrame = 10;
    const int SampledFrames = 100;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new Driver(new DriveSetup { Save = Save.Veteran });
        using var snapshots = new Snapshots(smooth: false);
        var frame = new Frame();
        game.Tap("liao_tian").Until("chat_gui");

        var said = 0;
        var idle = Sample(SampledFrames, () => StepWithLines(0));
        var frames = new List<double>();
        long settledMemory = 0;
        while (said < Lines)
        {
            frames.Add(Milliseconds(() => StepWithLines(LinesAFrame)));
            // Reached after 100 frames, at exactly 1000 lines. LinesAFrame must divide Lines / 10,
            // or the test never matches and settledMemory stays 0. The heap is read outside the
            // timed call, so the forced collections don't count towards a frame.
            if (said == Lines / 10)
                settledMemory = Memory();
        }
        var finalMemory = Memory();

        yield return ("chat_open_idle_frame_median_ms", Median(idle));
        yield return ("chat_flood_first_frames_median_ms", Median(frames.Take(SampledFrames)));
        yield return ("chat_flood_last_frames_median_ms", Median(frames.TakeLast(SampledFrames)));
        yield return ("chat_flood_p99_ms", Percentile(frames, 99));
        yield return ("chat_memory_growth_after_1000_lines_bytes", finalMemory - settledMemory);
        yield return ("chat_lines_kept", sys._instance.m_chat_msgs.Count);
        yield return ("chat_comments_flying", danmu_panel._instance!.m_danmus.Count);

        void StepWithLines(int count)
        {
            for (var i = 0; i < count; i++, said++)
                client.bus.add_net_message(
                    new s_net_message
                    {
                        m_opcode = opclient_t.SMSG_CHAT,
                        m_byte = Wire.Write(
                            new smsg_chat
                            {
                                player_guid = 1_000_000 + (ulong)(said % 50),
                                player_name = $"Talker {said % 50}",
                                level = 60,
                                type = chatting.world,
                                is_danmu = 1,
                                text = $"Line {said}: the stars are bright over the dunes tonight",
                                time = client.now,
                            }
                        ),
                    }
                );
            game.Frame();
            game.World.Draw(frame);
            snapshots.Draw(frame);
        }

        static long Memory()
        {
            // The first pass queues unreachable objects that have finalizers; once those have run,
            // the later passes can free them.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }
}
