/*
 * Shows one portrait by switching scene objects on and off in a tree of role group, sex group and
 * face. Info() finds those children on first use and keeps them, and the methods that show or hide
 * something go through it. Role and sex are remembered in fields, while the face is only passed
 * along, so a change of role or sex returns to the idle face. ShowXiao and ShowKu also start a
 * countdown that Update runs down before it restores the idle face.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Seats;

/// <summary>
/// A seat's portrait: one picture per role, sex and face, exactly one shown, with a small role sign. The laughing
/// and crying faces can be timed and return to the idle face after 1.5 s.
/// </summary>
public sealed class UI_Player_Head : UIBase
{
    public const float TimedFaceSeconds = 1.5f;

    public enum HeadWork
    {
        Landlorder = 0,
        Farmer = 1,
    }

    public enum HeadFace
    {
        Ku = 0,
        Xiao = 1,
        DanJi = 2,
    }

    /// <summary>The portrait child names by role group, sex group and face (crying, laughing, idle).</summary>
    public static readonly IReadOnlyList<(string Work, string Sex, string Ku, string Xiao, string DanJi)> Layout =
    [
        ("Landlord", "nan", "dizhuku", "dizhuxiao", "dizhudaiji"),
        ("Landlord", "nv", "fu_ku", "fu_xiao", "fu"),
        ("Farmer", "nan", "nongminku", "nongminkaixin", "daijinongmin"),
        ("Farmer", "nv", "qiong_ku", "qiong_xiao", "qiong"),
    ];

    /// <summary>
    /// Sex and role used by the next face change; until a setter runs, the portrait is the male
    /// farmer.
    /// </summary>
    public HeadSex _headSex = HeadSex.Nan;
    public HeadWork _headWork = HeadWork.Farmer;
    /// <summary>
    /// True while a timed face counts down. Update returns at once when it is false, and
    /// IsAnimating reports it.
    /// </summary>
    public bool isUpdateHeadAnimation;
    /// <summary>
    /// Seconds left for the timed face; it has meaning only while isUpdateHeadAnimation is true.
    /// </summary>
    public float timerAnimation;
    /// <summary>
    /// Null until Info() has run. Read it through Info(), except in CreateHeadInfo, which runs
    /// while Info() is still filling it.
    /// </summary>
    private HeadInfo? headInfo;

    public sealed class HeadFaceInfo
    {
        public readonly Dictionary<HeadFace, SceneObject> faceInfoDict = [];
    }

    public sealed class HeadSexInfo
    {
        public readonly Dictionary<HeadSex, HeadFaceInfo> sexInfoDict = [];
        /// <summary>
        /// The group objects, kept beside the faces because ShowAnimation switches a group and its
        /// faces in separate steps.
        /// </summary>
        public readonly Dictionary<HeadSex, SceneObject> sexInfoGo = [];
    }

    public sealed class HeadInfo
    {
        public readonly Dictionary<HeadWork, HeadSexInfo> headInfoDict = [];
        public readonly Dictionary<HeadWork, SceneObject> workInfoGo = [];
        public readonly Dictionary<HeadWork, SceneObject> signInfoGo = [];
    }

    /// <summary>The portrait shown now (the one face object active under an active sex and role group).</summary>
    public string ShownPortrait
    {
        get
        {
            // Looks only in the remembered role and sex. ActiveInHierarchy also demands active
            // parents, so the result is "" after CloseAllHead even though a face keeps its own
            // active flag.
            var info = Info().headInfoDict[_headWork].sexInfoDict;
            foreach (var face in info[_headSex == HeadSex.Nv ? HeadSex.Nv : HeadSex.Nan].faceInfoDict.Values)
            {
                if (face.ActiveInHierarchy)
                {
                    return face.Name;
                }
            }
            return "";
        }
    }

    /// <summary>The sign that can be seen now, or null.</summary>
    public string? VisibleSign
    {
        get
        {
            // Gives the enum name, "Landlorder" or "Farmer", not the child's name. A sign lies
            // inside its role group, so one switched on under a hidden role is passed over.
            foreach (var (work, sign) in Info().signInfoGo)
            {
                if (sign.ActiveInHierarchy)
                {
                    return work.ToString();
                }
            }
            return null;
        }
    }

    /// <summary>
    /// Looks up all children at the start, so a missing one throws here and not at the first face
    /// change.
    /// </summary>
    protected override void Awake() => Info();

    protected override bool IsAnimating => isUpdateHeadAnimation;

    protected override void Update()
    {
        if (!isUpdateHeadAnimation)
        {
            return;
        }
        // With frames of 0.5 s, a 1.5 s face goes 1.0, 0.5, 0 and ends on the third frame, since
        // zero already counts as expired.
        timerAnimation -= RunningHost.Time.DeltaTime;
        if (timerAnimation <= 0f)
        {
            isUpdateHeadAnimation = false;
            ShowAnimation(_headWork, _headSex, HeadFace.DanJi);
        }
    }

    /// <summary>
    /// Changes only what is visible: the role and sex fields and the countdown stay as they are, so
    /// callers set those first.
    /// </summary>
    public void ShowAnimation(HeadWork headWork, HeadSex headSex, HeadFace headFace)
    {
        var info = Info();
        foreach (var (work, go) in info.workInfoGo)
        {
            go.SetActive(work == headWork);
        }
        // Only the chosen role's sex groups and faces are updated. The other role keeps its old
        // flags, which do not show because its group is off.
        var sexes = info.headInfoDict[headWork];
        foreach (var (sex, go) in sexes.sexInfoGo)
        {
            go.SetActive(sex == headSex);
        }
        if (sexes.sexInfoDict.TryGetValue(headSex, out var faces))
        {
            foreach (var (face, go) in faces.faceInfoDict)
            {
                go.SetActive(face == headFace);
            }
        }
    }

    public void ShowXiao() => Timed(HeadFace.Xiao);

    public void ShowKu() => Timed(HeadFace.Ku);

    public void ShowDanJi()
    {
        isUpdateHeadAnimation = false;
        ShowAnimation(_headWork, _headSex, HeadFace.DanJi);
    }

    public void SetLanlordWork() => SetWork(HeadWork.Landlorder);

    public void SetFarmerWork() => SetWork(HeadWork.Farmer);

    public void SetNanSex() => SetSex(HeadSex.Nan);

    public void SetNvSex() => SetSex(HeadSex.Nv);

    public void ShowLandlordSign() => ShowSign(HeadWork.Landlorder);

    public void ShowFarmerSign() => ShowSign(HeadWork.Farmer);

    public void CloseAllSign()
    {
        foreach (var sign in Info().signInfoGo.Values)
        {
            sign.SetActive(false);
        }
    }

    /// <summary>
    /// Hides the signs too, as they are children of the role groups. The next ShowAnimation,
    /// including the one that ends a countdown, switches a role group on again.
    /// </summary>
    public void CloseAllHead()
    {
        foreach (var go in Info().workInfoGo.Values)
        {
            go.SetActive(false);
        }
    }

    public HeadFaceInfo CreateAnimation(SceneObject ku, SceneObject xiao, SceneObject danji)
    {
        var info = new HeadFaceInfo();
        info.faceInfoDict[HeadFace.Ku] = ku;
        info.faceInfoDict[HeadFace.Xiao] = xiao;
        info.faceInfoDict[HeadFace.DanJi] = danji;
        return info;
    }

    public void CreateSexInfo(HeadSexInfo headSexInfo, HeadSex headSex, HeadFaceInfo headFaceInfo, SceneObject sex)
    {
        headSexInfo.sexInfoDict[headSex] = headFaceInfo;
        headSexInfo.sexInfoGo[headSex] = sex;
    }

    public void CreateHeadInfo(HeadWork headWork, SceneObject work, HeadSexInfo headSexInfo, SceneObject sign)
    {
        var info = headInfo!;
        info.workInfoGo[headWork] = work;
        info.headInfoDict[headWork] = headSexInfo;
        info.signInfoGo[headWork] = sign;
    }

    /// <summary>
    /// Calling this during a countdown restarts it at the full 1.5 s with the new face.
    /// </summary>
    private void Timed(HeadFace face)
    {
        isUpdateHeadAnimation = true;
        timerAnimation = TimedFaceSeconds;
        ShowAnimation(_headWork, _headSex, face);
    }

    private void SetWork(HeadWork work)
    {
        // Cancels a running countdown, as the idle face is shown at once. The field must be set
        // before ShowAnimation, which is given its value.
        isUpdateHeadAnimation = false;
        _headWork = work;
        ShowAnimation(_headWork, _headSex, HeadFace.DanJi);
    }

    private void SetSex(HeadSex sex)
    {
        isUpdateHeadAnimation = false;
        _headSex = sex;
        ShowAnimation(_headWork, _headSex, HeadFace.DanJi);
    }

    private void ShowSign(HeadWork work)
    {
        foreach (var (w, sign) in Info().signInfoGo)
        {
            sign.SetActive(w == work);
        }
    }

    /// <summary>
    /// Builds the lookup tables once from the children named in Layout and returns the same tables
    /// afterwards.
    /// </summary>
    private HeadInfo Info()
    {
        if (headInfo != null)
        {
            return headInfo;
        }
        // Assigned before the loop because CreateHeadInfo writes into this field.
        headInfo = new HeadInfo();
        foreach (var work in new[] { HeadWork.Landlorder, HeadWork.Farmer })
        {
            var workName = work == HeadWork.Landlorder ? "Landlord" : "Farmer";
            var workGo = Child(workName);
            var sexInfo = new HeadSexInfo();
            foreach (var (w, sex, ku, xiao, danJi) in Layout)
            {
                if (w != workName)
                {
                    continue;
                }
                // Paths are built from the Layout names, for example "Farmer/nv/qiong_ku", so
                // renaming a child means changing Layout as well.
                var sexGo = Child(workName + "/" + sex);
                var faces = CreateAnimation(Child(workName + "/" + sex + "/" + ku), Child(workName + "/" + sex + "/" + xiao),
                    Child(workName + "/" + sex + "/" + danJi));
                CreateSexInfo(sexInfo, sex == "nv" ? HeadSex.Nv : HeadSex.Nan, faces, sexGo);
            }
            CreateHeadInfo(work, workGo, sexInfo, Child(workName + "/Image"));
        }
        // Signs start hidden. CloseAllSign calls Info() again, which returns at once only because
        // headInfo is already set; otherwise the two would call each other without end.
        CloseAllSign();
        return headInfo;
    }

    /// <summary>
    /// Turns a missing child into an exception that names its path, so the tables never hold null.
    /// </summary>
    private SceneObject Child(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"The avatar has no \"{path}\".");
}
