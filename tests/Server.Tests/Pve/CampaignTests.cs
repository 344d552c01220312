/*
 * Sends campaign requests that the server must turn down and compares the status that comes back,
 * then checks that an encounter pays once and what the star chests hold. The refusals live in a
 * table that leads from a name to an opcode, a request, the expected status and an optional change
 * to the save. The theory takes one name at a time, gives it a new veteran account, applies the
 * change before logging in, and only then sends the request. A further refusal therefore needs a
 * row, not a new method.
 */
namespace Sixfold.Server.Tests;

public class CampaignTests : ServerTest
{
    // The veteran has won up to 9-4 with three stars, and has opened every chest before chapter 9.
    public static TheoryData<string> Refusals => [.. Cases.Keys];

    /// <summary>
    /// Names must differ, since an index initializer lets a later row replace an earlier one of the
    /// same name without an error. A mission id is the chapter times 1000 plus the place in it, so
    /// 9006 is 9-6, which stays locked while 9-5 is not won.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["a locked mission"] = Fight(9006, ERROR_MISSION_NOPEN),
        ["a fight without stamina"] = Fight(1001, ERROR_TILI, self => self.m_t_player.tili = 5),
        ["a fight without attempts"] = Fight(1010, ERROR_MISSION_CISHU, self => self.add_mission_cishu(1010, 5)),
        ["a sweep without three stars"] = Sweep(9005, 1, ERROR_MISSION_SAODANG_STAR),
        ["a negative sweep"] = Sweep(1001, -1, ERROR_MISSION_SAODANG_NUM),
        ["a sweep of eleven"] = Sweep(1001, 11, ERROR_MISSION_SAODANG_NUM),
        ["a sweep beyond the attempts"] = Sweep(1010, 6, ERROR_MISSION_CISHU),
        ["a sweep beyond the stamina"] = Sweep(1001, 3, ERROR_TILI, self => self.m_t_player.tili = 17),
        ["a sweep at level 14"] = Sweep(1001, 1, ERROR_LEVEL, self => self.m_t_player.level = 14),
        ["a refill with attempts left"] = Refill(ERROR_TASK_TJ, _ => { }),
        ["a refill beyond the allowance"] = Refill(
            ERROR_BUY_TIMES_LIMITED,
            self =>
            {
                // The five attempts are used up first, because a refill with attempts left is
                // refused with ERROR_TASK_TJ, as in the row above, and would never reach the
                // allowance.
                self.add_mission_cishu(1010, 5);
                self.m_t_player.mission_goumai_ids.add_value(self.m_t_player.mission_goumai, 1010, 5);
            }
        ),
        ["a star chest again"] = StarChest(1, 0, ERROR_MISSION_REWARD_GET),
        ["a star chest too early"] = StarChest(9, 1, ERROR_MISSION_REWARD_STAR),
        ["a fourth star chest"] = StarChest(9, 3, ERROR_NO_TEMPLATE),
        ["a first-clear chest again"] = new(
            CMSG_MISSION_FIRST,
            new cmsg_mission_first { mission_id = 1005 },
            ERROR_MISSION_REWARD_GET
        ),
        ["a first-clear chest too early"] = new(
            CMSG_MISSION_FIRST,
            new cmsg_mission_first { mission_id = 9005 },
            ERROR_MISSION_REWARD_STAR
        ),
        ["an encounter not on offer"] = new(
            CMSG_QIYU_FIGHT_END,
            new cmsg_qiyu_fight_end { index = -1 },
            ERROR_MISSION_NOPEN
        ),
    };

    /// <summary>
    /// Only the row's name goes through the test data; the message and the delegate are looked up
    /// in the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_server_refuses(string what)
    {
        var (opcode, request, status, arrange) = Cases[what];
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(account.Guid, veteran => arrange?.Invoke(veteran.Player));

        Assert.Equal(status, LogIn(account).Status(opcode, request));
    }

    /// <summary>
    /// The second login uses the same account, so the refusal shows that the spent encounter is
    /// remembered beyond one session.
    /// </summary>
    [Fact]
    public void An_encounter_pays_once_and_a_new_login_does_not_bring_it_back()
    {
        var peer = LogIn(Save.Veteran);
        var request = new cmsg_qiyu_fight_end { index = 1 };
        Assert.Equal(1, peer.Ask<smsg_qiyu_fight_end>(CMSG_QIYU_FIGHT_END, request).result);

        Assert.Equal(ERROR_MISSION_CISHU, LogIn(peer.Account).Status(CMSG_QIYU_FIGHT_END, request));
    }

    [Fact]
    public void Star_chests_hold_nothing_that_needs_a_record()
    {
        var rewards = Data.m_dbc_map.rows.SelectMany(chapter => chapter.stars).SelectMany(tier => tier.rewards);

        Assert.All(rewards, reward => Assert.InRange(reward.type, 0, reward_type.item));
    }

    static Case Fight(int mission, opclient_t status, Action<player>? arrange = null) =>
        new(CMSG_MISSION_FIGHT_END, new cmsg_mission_fight_end { mission_id = mission }, status, arrange);

    static Case Sweep(int mission, int runs, opclient_t status, Action<player>? arrange = null) =>
        new(CMSG_MISSION_SAODANG, new cmsg_mission_saodang { mission_id = mission, num = runs }, status, arrange);

    /// <summary>
    /// The mission is fixed at 1010, so a row that uses up attempts or refills must do so for that
    /// mission.
    /// </summary>
    static Case Refill(opclient_t status, Action<player> arrange) =>
        new(CMSG_MISSION_GOUMAI, new cmsg_mission_goumai { mission_id = 1010 }, status, arrange);

    /// <summary>
    /// The tier counts from zero, so 3 asks for a fourth chest.
    /// </summary>
    static Case StarChest(int chapter, int tier, opclient_t status) =>
        new(CMSG_MISSION_REWARD, new cmsg_mission_reward { map_id = chapter, reward_id = tier }, status);

    sealed record Case(opclient_t Opcode, IMessageBody Request, opclient_t Status, Action<player>? Arrange = null);
}
