namespace Velmara.UI;

public sealed partial class SaveFileUI
{
    /// <summary>A click on a slot: delete (kind 1), unlock (kind 2), or save / load with their questions.</summary>
    public void SaveFetchBox(FileInfox data, int clicktype)
    {
        curFileInfo = data;
        if (clicktype == 1)
        {
            DelFile();
            return;
        }
        if (clicktype == 2)
        {
            UnlockClick();
            return;
        }
        if (savetype == SaveType.fetchFile)
        {
            if (data.IsDamaged) Game.LogTextUI.Show(LgManager.GetLgById(115), LogType.LogType_error);
            if (data.IsNull) return;
            Ask(data.Index == 0 ? LgManager.GetLgById(105) : string.Format(LgManager.GetLgById(109), data.Index), 242, BoxCallBack);
            return;
        }
        if (data.IsDamaged)
        {
            // A file that cannot be read is still the player's: overwriting it asks, and it is kept aside.
            Ask(data.Index == 0 ? LgManager.GetLgById(1002) : string.Format(LgManager.GetLgById(1001), data.Index), 243, BoxCallBack);
            return;
        }
        if (data.IsNull)
        {
            BoxCallBack(0);
            return;
        }
        Ask(data.Index == 0 ? LgManager.GetLgById(106) : string.Format(LgManager.GetLgById(110), data.Index), 243, BoxCallBack);
    }

    /// <summary>Button 0 saves into or loads the slot acted on; the dialog always closes.</summary>
    public bool BoxCallBack(int nType)
    {
        if (nType != 0) return false;
        var game = Game;
        if (savetype == SaveType.saveFile)
        {
            // A damaged file that cannot be moved aside stays where it is, and nothing is written over it;
            // otherwise the list is read again once the slot is on disk (a refusal has been told by then).
            if (curFileInfo.IsDamaged && game.GameDataManager.KeepSlotAside(curFileInfo.Index) is null)
            {
                game.LogTextUI.Show(LgManager.GetLgById(265), LogType.LogType_error);
                UpdateList();
            }
            else game.GameDataManager.SaveFile(curFileInfo.Index, WriteKind.WriteKind_slot).Then(_ => UpdateList());
        }
        else if (!curFileInfo.IsNull)
        {
            Hide();
            game.LoadGame(curFileInfo.Index);
        }
        return false;
    }

    /// <summary>The delete button of a slot that holds a game asks before the file goes.</summary>
    public void DelFile()
    {
        if (curFileInfo.IsNull && !curFileInfo.IsDamaged) return;
        Ask(curFileInfo.Index == 0 ? LgManager.GetLgById(113) : string.Format(LgManager.GetLgById(114), curFileInfo.Index), 34, DelFileBox);
    }

    /// <summary>Button 0 deletes the slot file and rebuilds the list.</summary>
    public bool DelFileBox(int type)
    {
        if (type != 0) return false;
        Game.GameDataManager.DeleteFile(curFileInfo.Index);
        UpdateList();
        return false;
    }

    /// <summary>The locked entry: a short video unlocks one more slot for good.</summary>
    public void UnlockClick() => Ask(LgManager.GetLgById(164), 34, UnlockPopBoxClick);

    /// <summary>Button 0 plays a video; the dialog stays while it plays and the slot comes with its reward.</summary>
    public bool UnlockPopBoxClick(int type)
    {
        if (type != 0) return false;
        Game.Ads.PlayAds(() =>
        {
            var game = Game;
            game.PopBox.Hide();
            game.GameDataManager.AddFileCount();
            UpdateList();
        });
        return true;
    }

    private void Ask(string des, int button, PopBoxDelegate callback)
    {
        var info = new PopBoxInfo("") { title = LgManager.GetLgById(64), des = des, isShowClose = true, onClickEvent = callback };
        info.btnTitle[0] = LgManager.GetLgById(button);
        Game.PopBox.Show(info);
    }
}
