using System.Globalization;
using protocol.game;
using Sixfold.Client;
using Sixfold.Protocol;
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>
/// What a game that is about to be killed tells the process that kills it, a line at a time: each login, each request
/// as it leaves, each reply that moved the packet counter, and the player's record whenever nothing is under way.
/// </summary>
public static class KillJournal
{
    public const string Login = "login";
    public const string Sent = "sent";
    public const string Answered = "answered";
    public const string Calm = "calm";
    public const string Stopped = "stopped";

    /// <summary>
    /// One line of the journal; a line that the kill cut short reads as none. The counter is the one that the next
    /// request will carry.
    /// </summary>
    public sealed record Entry(string Kind, ulong Guid, int Counter, DateTimeOffset Time, string Detail)
    {
        /// <summary>The client's record, as a login reply would carry it.</summary>
        public player Model(game_data data, TimeProvider clock)
        {
            var kept = Wire.Read<smsg_client_login>(Convert.FromBase64String(Detail));
            var model = new player(data, new timer(clock, data.get_t_language));
            model.fill(kept.player, kept.roles, kept.pets, kept.equips, kept.treasures);
            return model;
        }

        public static Entry? Parse(string line) =>
            line.Split(' ', 5) is [var kind, var guid, var counter, var ticks, var detail]
            && ulong.TryParse(guid, out var player)
            && int.TryParse(counter, out var count)
            && long.TryParse(ticks, out var time)
            && (kind != Calm || detail.EndsWith('.'))
                ? new Entry(kind, player, count, new DateTimeOffset(time, TimeSpan.Zero), detail.TrimEnd('.'))
                : null;
    }

    /// <summary>Writes the journal of a driven game to the output, which must not buffer.</summary>
    public sealed class Writer
    {
        readonly Driver game;
        readonly TextWriter output;
        player? model;
        string? signature;
        int answered;
        string? calmRecord;

        public Writer(Driver game, TextWriter output)
        {
            this.game = game;
            this.output = output;
            game.Framed += Look;
            game.Game.Network.Tried += address => Write(Sent, address);
            game.Game.Network.Framed += address => Write(Sent, address);
        }

        public void Write(string kind, string detail = "-")
        {
            var (guid, counter) = model is null ? (0ul, 0) : (model.m_guid, model.m_pck_id);
            var time = game.Clock.GetUtcNow().UtcTicks;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kind} {guid} {counter} {time} {detail}"));
        }

        static bool IsFighting => sys._instance.m_game_state == game_state.battle || sys._instance.m_is_loading;

        void Look()
        {
            if (!game.HasPlayed)
                return;
            if (model is null || client.self.m_sig != signature)
            {
                model = client.self;
                (signature, answered, calmRecord) = (model.m_sig, model.m_pck_id, null);
                Write(Login);
            }
            if (model.m_pck_id != answered)
            {
                answered = model.m_pck_id;
                Write(Answered);
            }
            // A fight's reply is booked when its replay has ended, so the record is only whole away from battle.
            if (net_http._instance.is_busy || client.bus.is_busy || IsFighting)
                return;
            var kept = new smsg_client_login { player = model.m_t_player };
            kept.roles.AddRange(model.m_cards.Select(card => card.m_role));
            kept.pets.AddRange(model.m_pets.Select(pet => pet.m_pet));
            kept.equips.AddRange(model.m_equips);
            kept.treasures.AddRange(model.m_treasures);
            var record = Convert.ToBase64String(Wire.Write(kept));
            if (record == calmRecord)
                return;
            calmRecord = record;
            Write(Calm, record + ".");
        }
    }
}
