# Sourced by the tools: starts Xvfb on a free display, exports DISPLAY and sets xvfb_pid.
# Needs $work, a scratch folder the caller removes; $xvfb_screen (default 720x1280x24) sizes the screen.
start_xvfb() {
  exec 3> >(cat > "$work/display")
  Xvfb -displayfd 3 -screen 0 "${xvfb_screen:-720x1280x24}" -nolisten tcp -noreset 2>"$work/xvfb.log" &
  xvfb_pid=$!
  exec 3>&-
  for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
  [ -s "$work/display" ] || { echo "Xvfb did not start:" >&2; cat "$work/xvfb.log" >&2; exit 1; }
  export DISPLAY=":$(tr -d '[:space:]' < "$work/display")"
}
