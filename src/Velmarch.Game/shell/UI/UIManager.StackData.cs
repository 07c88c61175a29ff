namespace Quenbrook.Velmarch.Game.Framework;

public sealed partial class UIManager
{
    /// <summary>Which screens are stacked how, and what is stored under their names.</summary>
    public sealed class UIStackData
    {
        /// <summary>Empty when no screen is on top.</summary>
        public string TopUI { get; set; } = "";

        /// <summary>Never popped: its top is the scene last entered, even if that has been removed since.</summary>
        public Stack<string> SceneStack { get; init; } = [];
        public Stack<string> UIStack { get; } = [];
        public List<string> PermanentTopUI { get; } = [];
        public List<string> PermanentBottomUI { get; } = [];
        public Dictionary<string, Action?> AfterCloseCallBack { get; } = [];
        public Dictionary<string, Action?> BeforeShowCallBack { get; } = [];
        public Dictionary<string, object?[]?> UIDatas { get; } = [];

        /// <summary>A name that is already there keeps its place.</summary>
        internal void Register(string name, UIStackType type)
        {
            switch (type)
            {
                case UIStackType.StackUI when !UIStack.Contains(name):
                    UIStack.Push(name);
                    break;
                case UIStackType.PermanentTop when !PermanentTopUI.Contains(name):
                    PermanentTopUI.Add(name);
                    break;
                case UIStackType.PermanentBottomUI when !PermanentBottomUI.Contains(name):
                    PermanentBottomUI.Add(name);
                    break;
            }
        }
    }
}
