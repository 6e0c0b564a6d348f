using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Bot;

[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Bot_Room_Tests : Fresh_Settings
{
    [Theory]
    [InlineData(GAME_DIFFICULTIES.Normal)]
    [InlineData(GAME_DIFFICULTIES.Insane)]
    public void The_bot_keeps_the_music_box_wound_all_night(GAME_DIFFICULTIES difficulty)
    {
        // The box runs down in under a minute and a half unwound: a night won with it means
        // the bot found it and held its crank, again and again.
        var night = Bot_Nights.Play("ADD_PUPPET", difficulty, seed: 1, alone: false);

        Assert.True(night.Bot.windings >= 4, night.Log);
        Assert.DoesNotContain("lost to Puppet", night.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_bot_watches_the_stage_room_often_enough_that_its_performer_stays_on_stage()
    {
        var night = Bot_Nights.Play("ADD_VORREL", GAME_DIFFICULTIES.Insane, seed: 1, alone: false);

        Assert.DoesNotContain("lost to Vorrel", night.Log, StringComparison.Ordinal);
        Assert.Contains("bot: night ", night.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_bot_bursts_the_thrown_balloons_and_clicks_the_thrower()
    {
        var night = Bot_Nights.Play("ADD_PUFFKIN", GAME_DIFFICULTIES.Insane, seed: 1, alone: false);

        Assert.True(night.Bot.holders_clicked > 0, night.Log);
        Assert.True(night.Bot.balloons_burst > 0, night.Log);
        Assert.Contains("Puffkin_Balloons", night.Panels_Shown);
    }
}
