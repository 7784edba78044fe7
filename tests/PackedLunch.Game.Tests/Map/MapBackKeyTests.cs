using PackedLunch.Platform.Input;

namespace PackedLunch.Game.Tests.Map;

public class MapBackKeyTests
{
    [Theory]
    [InlineData("escape", false, true)]
    [InlineData("east button", false, true)]
    [InlineData("escape", true, false)]
    [InlineData("east button", true, false)]
    public void The_back_key_goes_back_to_the_menu_as_the_back_button_does_but_not_once_a_level_is_loading(string key, bool levelChosen, bool backInMenu)
    {
        var map = new MapHarness().WithControllers().Open();
        map.Seconds(1f);
        if (levelChosen)
        {
            // Choosing the open first level and stepping two frames puts the map into loading
            // before the back key arrives.
            map.Tap(map.Button(1).Owner);
            map.Frames(2);
        }

        if (key == "escape")
        {
            map.PressBack();
        }
        else
        {
            new ScriptedPad(map.Engine).PlugIn().Press(PadButtons.East);
        }

        map.Frames(2);
        Assert.Equal(backInMenu, map.Engine.Scenes.Find(MapHarness.MenuStandIn) is not null);
    }
}
