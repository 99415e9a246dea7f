/*
 * Shows one prize of the day with its countdown, participants and tickets, and earns tickets
 * through a video. The count is not kept here but read from the archive slot at each use. Template
 * fills the labels, Initialize sets the prize, and a routine then refreshes the card every second.
 * A press runs IncrTicket, which asks for the video, and Grant books the ticket when the video
 * calls back.
 */
using System.Text.Json.Nodes;
using static Brenlo.CashSdk.ZolvoAppLuckyDrawActivityLocalization;

namespace Brenlo.CashSdk;

/// <summary>The card of one of the day's prizes, whose button earns a ticket for a video.</summary>
/// <param name="id">The slot, 1 or 2, to which the tickets belong.</param>
public sealed class ZolvoAppLuckyDrawActivityItem(int id) : PrizeCard
{
    private Text textCountDown = null!;
    private Text textParticipation = null!;
    private Text textTicketCount = null!;
    private Text textButton = null!;
    private Text textLimit = null!;

    public int Tickets => ZolvoAppLuckyDrawActivityArchive.GetArchivePrize(id).ticket_count;

    public override void Initialize(Prize itemInfo)
    {
        base.Initialize(itemInfo);
        textLimit.Value = T("activity-prize-limit", item.limit);
        // With 0 this refreshes the ticket labels and returns before the event and the video.
        IncrTicket(0);
    }

    /// <summary>Refreshes the card and, for more than none, asks for the video that earns the tickets.</summary>
    public void IncrTicket(int incrBy)
    {
        ZolvoAppLuckyDrawActivityAudio.Click();
        ShowTickets();
        if (incrBy <= 0) return;
        // Tickets is read before anything is granted, so is_more_times is 0 for the day's first
        // ticket and 1 for a further one.
        var click = new JsonObject { ["prize_id"] = item.id, ["is_more_times"] = Tickets > 0 ? 1 : 0 };
        ZolvoAppInteraction.GameLogEvent("activity_freeprize_button_click", click.ToJsonString());
        RewardedVideo.Ask("activity_freeprize_draw", () => Grant(incrBy));
    }

    internal Node Template() =>
        Face(500,
            Label(out textLimit, TextStyle.Note, 420).At(165, 38),
            Label(out textParticipation, TextStyle.Note, 420).At(165, -6),
            Row(8, Pic("Icon/clock", 46), Label(out textCountDown, TextStyle.Note.Sized(34).Left, 320)).At(175, -54),
            Counter("FreePrize/ticket", out textTicketCount, 270).At(-205, -156),
            GreenButton($"TicketButton{id}", out textButton, 420, 124, "Icon/video").At(165, -156)
                .OnTap(() => IncrTicket(1), silent: true))
        .With(this);

    protected override void OnEnabled() => StartRoutine(EverySecond());

    private IEnumerator<Wait> EverySecond()
    {
        // The first round comes before the first wait, so the labels are filled at once.
        // OnInterval needs the prize, so Initialize must have run by then.
        while (true)
        {
            OnInterval();
            yield return Wait.Seconds(1);
        }
    }

    private void OnInterval()
    {
        var now = Clock.Now;
        // Counts down to 23:59:59: at 21:30:15 it shows 2, 29 and 44, and in the last second of
        // the day three zeros.
        textCountDown.Value = T("activity-prize-count-down", 23 - now.Hour, 59 - now.Minute, 59 - now.Second);
        // Prize 1 has a pace of 3, so at 10:30:30 the count is (1200 + 60) * 3 + 30 / 20 = 3781.
        var participants = ZolvoAppLuckyDrawActivityUtility.Participants(item, now);
        textParticipation.Value = T("activity-prize-people-participation", participants);

        // Midnight takes the tickets.
        ShowTickets();
    }

    private void ShowTickets()
    {
        textTicketCount.Value = T("activity-prize-ticket", Tickets);
        textButton.Value = T(Tickets < 1 ? "activity-prize-button-free" : "activity-prize-button-add-rate");
    }

    private void Grant(int count)
    {
        // The slot is looked up anew, so a video that runs past midnight pays into the new day's
        // emptied slot.
        ZolvoAppLuckyDrawActivityArchive.GetArchivePrize(id).ticket_count += count;
        ZolvoAppLuckyDrawActivityArchive.SaveArchive();
        ShowTickets();
        textTicketCount.Node.PopIn();
        // Tickets already includes the grant here, so 1 means that this was the day's first.
        ToastController.OnShow(T(Tickets == 1 ? "activity-prize-got-ticket" : "activity-prize-more-ticket"));
        ZolvoAppLuckyDrawActivityController.balanceUpdatedCallback();
    }
}
